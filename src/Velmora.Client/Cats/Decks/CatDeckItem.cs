using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Cats.Decks;

/// <summary>A slot that is one button. A long press always shows its cat; what a tap does is up to its template.</summary>
public sealed class CatDeckItem : DeckSlot
{
    private const float PunchSize = 0.2f;
    private const float PunchSeconds = 0.2f;

    public Node OBJ_Outlines = null!;
    public bool showPopup = true;

    /// <summary>A tap chooses another cat for the slot instead of showing this one.</summary>
    public bool addTeam;
    public bool initOnStart = true;

    public CatDeckItem() => mutable = true;

    public void Init(DeckType type) => Init(_model.User.GetContext(), type);

    public void Init(ModelContext context, DeckType type)
    {
        Follow(context, type);
        context.CurrentDeckIndex(type).Subscribe(_ => Punch()).AddTo(_bindings);

        var press = BTN_Info.RequireComponent<ButtonAnimation>();
        press.WhenLongPress.Where(_ => showPopup).Subscribe(_ => OpenInfo()).AddTo(_bindings);
        press.WhenClick(excludeLongPress: true).Subscribe(_ => Tap()).AddTo(_bindings);
    }

    protected override void OnFirstFrame()
    {
        if (initOnStart)
            Init(deckType);
    }

    protected override void SetData(CatModel? cat)
    {
        base.SetData(cat);
        OBJ_Outlines.SetActive(cat is null);
    }

    private void Tap()
    {
        if (addTeam)
            OpenChoice();
        else if (showPopup)
            OpenInfo();
    }

    private void Punch()
    {
        Tween.Kill(BTN_Info.Node);
        BTN_Info.Node.LocalScale = Vector3.One;
        BTN_Info.Node.PunchScale(new Vector3(PunchSize), PunchSeconds, 1, 1).InRealTime();
    }
}
