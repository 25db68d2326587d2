using Velmora.Engine.Maths;

namespace Velmora.Client.Town.Buildings;

/// <summary>One requirement of a level, ticked off once it is met.</summary>
public class BuildingUnlockConditionItem : BwUI
{
    public Label text = null!;
    public Image checkbox = null!;
    public Color sufficientColor = Color.White;
    public Color insufficientColor = new(1, 0, 0);

    public void SetText(string value) => text.Text = value;

    public void SetCleared(bool cleared)
    {
        text.Color = cleared ? sufficientColor : insufficientColor;
        checkbox.SetActive(cleared);
    }
}
