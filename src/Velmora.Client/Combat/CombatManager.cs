using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Combat.Buffs;

namespace Velmora.Client.Combat;

/// <summary>Drives the fight of a room.</summary>
public sealed class CombatManager : Component
{
    public Node? environmentFloor;

    [Inject]
    private Container _diContainer = null!;

    public Node Spawn(Node template, Vector3 position, Quaternion rotation, Node? parent = null) =>
        _diContainer.Instantiate(template, new Placement(parent, position, rotation));

    public T Spawn<T>(T template, Vector3 position, Quaternion rotation, Node? parent = null)
        where T : Component => Spawn(template.Node, position, rotation, parent).RequireComponent<T>();

    public void Despawn(Node instance, float delay = 0, Action? callback = null) => instance.Destroy(delay);

    public CombatAgent Summon(CombatAgent template, ICombatAgent? summoner, Vector3 position, bool persistent) =>
        Spawn(template, position, Quaternion.Identity);

    public void EnableJoystick(bool enable) { }

    public void LoadNextRoom() { }

    public void TriggerDeath_AllEnemies() { }

    public void TriggerDeath_AllCats() { }

    public void ShowInfoCaption(string key, params object[] arguments) { }

    public void ShowInfoCaption(CombatAgent mercenary) { }

    public void ShowInfoCaption(Buff buff) { }
}
