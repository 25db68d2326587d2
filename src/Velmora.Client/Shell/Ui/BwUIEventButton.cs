namespace Velmora.Client.Shell.Ui;

/// <summary>Marks a button whose clicks a <see cref="BwUI"/> already reports.</summary>
public sealed class BwUIEventButton : Component;
