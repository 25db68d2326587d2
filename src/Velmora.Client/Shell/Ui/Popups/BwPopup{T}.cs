namespace Velmora.Client.Shell.Ui.Popups;

/// <summary>A popup that takes nothing and returns nothing.</summary>
public abstract class BwPopup<T> : BwPopup<Unit, Unit, T>
    where T : BwPopup<Unit, Unit, T>;
