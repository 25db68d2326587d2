/*
 * Draws one buff as a dish; the menu that owns the slot handles the taps and decides which dish is
 * chosen.
 */
using Velmora.Client.Combat.Buffs;

namespace Velmora.Client.Shop.Carts;

/// <summary>One dish on the noodle cart's menu.</summary>
public sealed class NoodleSlot : Component
{
    private const float DimmedAlpha = 0.5f;

    public Button BTN_Button = null!;
    public Image IMG_Normal = null!;
    public Image IMG_Icon = null!;
    public Label TXT_Name = null!;

    public void Show(Buff buff)
    {
        IMG_Icon.Sprite = buff.buffIcon;
        TXT_Name.Localize(buff.buffTitle);
    }

    /// <summary>
    /// Until a choice is made, the menu dims each slot that it shows.
    /// </summary>
    public void SetChosen(bool isChosen) => IMG_Icon.Alpha = IMG_Normal.Alpha = isChosen ? 1 : DimmedAlpha;
}
