using Velmora.Engine.Rendering;

namespace Velmora.Client.Combat.Behaviours;

/// <summary>Puts an enemy on the boss bar.</summary>
public class BossBehaviour : Component
{
    public Sprite? bossIcon;
    public string bossNameKey = "";
}
