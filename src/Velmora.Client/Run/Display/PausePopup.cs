using Velmora.Client.Cats.Decks;
using Velmora.Client.Services.Settings;

namespace Velmora.Client.Run.Display;

/// <summary>Holds the run still and shows its team and loot, with the ways to go on, to the settings, and to give up.</summary>
[Popup("UI/Popup/PausePopup.prefab")]
public sealed class PausePopup : BwPopup<bool, bool, PausePopup>
{
    public Button BTN_Resume = null!;
    public Button BTN_Settings = null!;
    public Button BTN_Exit = null!;
    public Label TXT_NoRewards = null!;
    public CatDeck UI_CatDeck = null!;
    public PossessionPanel UI_RequiredMaterialPanel = null!;

    [Inject]
    private readonly ModelContainer _model = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly SettingPopup.Loader _settingPopup = null!;

    [Inject]
    private readonly Possession.Factory _possessionFactory = null!;

    [Inject]
    private readonly GameManager _gameManager = null!;

    protected override void OnShowing()
    {
        _adventureModel.IsPause.Value = true;

        List<RewardDto> gained = [.. _adventureModel.GainedReward];
        if (_adventureModel.Coin.Value > 0)
            gained.Add(new() { Type = RewardType.SoftCurrency, Amount = _adventureModel.Coin.Value });
        UI_RequiredMaterialPanel.UpdateData(_possessionFactory.CreateList(gained, true));
        TXT_NoRewards.SetActive(gained.Count == 0);
        UI_CatDeck.Init(_adventureModel.Metadata.deckType);

        BTN_Resume.OnClick(Close).AddTo(_hideDisposables);
        BTN_Settings.OnClick(() => _settingPopup.Show()).AddTo(_hideDisposables);
        BTN_Exit.OnClick(GiveUp).AddTo(_hideDisposables);
    }

    protected override void OnHiding() => _adventureModel.IsPause.Value = false;

    private Task GiveUp()
    {
        // A run that keeps no record, such as a try-out, leaves the one of a stage run that is waiting to be resumed.
        if (_adventureModel.SaveResumeData)
        {
            _model.User.ClearResumeData();
            _model.Save();
        }
        Close();
        return _gameManager.GiveUp();
    }
}
