/*
 * Builds one button per option each time the popup is shown, and binds its text, colour and
 * interactability to the option's streams for as long as it is shown. The filter only switches the
 * built buttons on and off; it creates and removes none.
 */
using Velmora.Engine.Maths;

namespace Velmora.Client.Shell.Ui.Dialogs;

/// <summary>A list of choices with a filter. It returns the id of every entry that is pressed, and stays open.</summary>
[Popup("UI/Popup/SelectPopup.prefab")]
public sealed class SelectPopup : BwPopup<IReadOnlyList<SelectPopup.Option>, string?, SelectPopup>
{
    public Node RT_Content = null!;
    public TextField INP_Filter = null!;
    public Button buttonTemplate = null!;

    [Inject]
    private readonly Container _diContainer = null!;

    protected override void OnShowing()
    {
        // Entries of an earlier showing go first, or they would pile up.
        RT_Content.ClearChildren();
        // ToList makes AddEntry run once per option; a lazy query would create the buttons anew at
        // each filter change.
        var buttons = _parameter.Select(AddEntry).ToList();
        WhileShown(INP_Filter.OnValueChangedAsObservable().Subscribe(Filter));

        void Filter(string filter)
        {
            foreach (var (node, name) in buttons)
                node.SetActive(name.Contains(filter, StringComparison.OrdinalIgnoreCase));
        }
    }

    private SelectButton AddEntry(Option option)
    {
        var button = _diContainer.Instantiate(buttonTemplate, RT_Content);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        var images = button.GetComponentsInChildren<Image>(includeInactive: true);
        WhileShown(
            (option.DisplayText ?? Observable.Return(option.Id)).SubscribeToText(label),
            (option.Interactable ?? Observable.Return(true)).SubscribeToInteractable(button),
            option.Color?.Subscribe(color => images.ForEach(image => image.Color = color)) ?? Disposable.Empty,
            button.OnClick(() => Return(option.Id))
        );
        // Read after the subscription above, so it holds the text shown at that moment. A
        // DisplayText that changes later alters the label, but not the name that the filter
        // matches.
        return new(button.Node, label.Text);
    }

    /// <param name="DisplayText">Shown in place of the id.</param>
    public readonly record struct Option(
        string Id,
        Observable<string>? DisplayText = null,
        Observable<bool>? Interactable = null,
        Observable<Color>? Color = null
    );

    private readonly record struct SelectButton(Node Node, string Name);
}
