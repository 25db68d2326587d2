namespace Velmora.Client.Shell.Ui;

/// <summary>Keeps searches by name out of a branch that has no view of its own.</summary>
[AutoMapping]
public sealed class BwOffAutoMapping : Component;
