namespace Velmora.Engine.Ui;

/// <summary>Hears of a pointer that went down and came up on its node.</summary>
public interface IClickHandler : IPointerTarget
{
    void OnClick(PointerEvent pointer);
}
