/*
 * Checks the rules for agents, deliveries and buff names against a table of tiny templates with
 * one fault each or none. The test writes each row to a prefab file of its own, opens the content
 * once, runs the three rules over it and looks the faults up by file. Rows name each other, as in
 * Props/Slow or Props/Shot, so renaming one can give others a second fault. A new case needs only
 * a row with its components and a piece of the expected message.
 */
using Velmora.Content.Checking;
using Velmora.Content.Checking.Rules;

namespace Velmora.Client.Tests.Content;

public sealed class CombatRuleTests
{
    /// <summary>
    /// CombatAgent's brace is left open so that a row can add fields before closing it, as in Body
    /// + ", baseHealth: 0 }".
    /// </summary>
    private const string Body = "CapsuleCollider: {}, CombatAgent: { team: Enemy, branch: Flying";
    /// <summary>
    /// The template is called Slow but its buffName is Slowed. Ward and Cure must use the buffName,
    /// so 'Slow' is their fault; Stretch must use the template name, so 'Slowed' is.
    /// </summary>
    private const string Slow = "SpeedBuff: { buffName: Slowed, duration: 1 }";
    /// <summary>
    /// Sound as a template, but a fault when a spawn list names it. Trap has the same delivery with
    /// a StaticAgent and may be listed.
    /// </summary>
    private const string Shot = "Straight_Direction: { effectiveTeam: Cat }";

    /// <summary>A template's name, its components, and the one fault that it has; none for those that others name.</summary>
    private static readonly (string Name, string Components, string? Fault)[] Templates =
    [
        ("Foe", Body + " }", null),
        ("Slow", Slow, null),
        ("Curse", "NullBuff: { buffName: Curse }", null),
        ("Shot", Shot, null),
        ("Trap", Shot + ", StaticAgent: {}", null),
        ("Teamless", "CapsuleCollider: {}, CombatAgent: { branch: Flying }", "needs one team"),
        ("Branchless", "CapsuleCollider: {}, CombatAgent: { team: Enemy }", "needs one branch"),
        ("Shapeless", "CombatAgent: { team: Enemy, branch: Flying }", "needs a CapsuleCollider"),
        ("Lifeless", Body + ", baseHealth: 0 }", "baseHealth"),
        ("Tireless", Body + ", energySettings: { maxEnergy: 0 } }", "maxEnergy"),
        ("Harmless", Body + " }, TreeOwner: Props/Idle", "baseAbility"),
        (
            "Usurper",
            Body + " }, AttackPreview: {}, CatController: { specialIcon: Role/Tank, specialPreview: . }",
            "no other agent"
        ),
        ("Rooted", Body + " }, SnakeBossBehaviour: {}", "accel"),
        ("Aimless", "Area: {}", "effectiveTeam"),
        ("Misspelt", "Instant: { multiplierStat: Might }", "no stat 'Might'"),
        ("MisspeltBuff", "ApplyBuff: { buff: Props/Slow, multiplierStat: Might }", "no stat 'Might'"),
        ("Endless", "ApplyBuff: Props/Curse", "needs a duration"),
        ("Placebo", "Heal: {}", "needs a multiplier"),
        ("Stuck", "Ricochet: {}", "needs a speed"),
        ("Dud", "Straight_Bounce: { bounceLimit: 2 }", "bounceDelivery"),
        ("Lesson", "StartTutorial: { tutorial: Juggling }", "no tutorial step"),
        (
            "Orphanage",
            "Spawn_Trigger: { effectiveTeam: Cat, sceneObjectList: [Props/Trap, Props/Shot] }",
            "launch Shot"
        ),
        ("Lottery", "SpawnChance: { ca: Props/Foe, spawnObjects: [{ spawnedObject: Props/Shot }] }", "launch Shot"),
        (
            "Timetable",
            "SpawnOverride: { ca: Props/Foe, spawnObjectList: [{ spawnedObjects: Props/Shot }] }",
            "launch Shot"
        ),
        ("Nameless", "NullBuff: {}", "needs a buffName"),
        ("Frictionless", "SlipperyBuff: { buffName: Ice, dragMultiplier: 0 }", "dragMultiplier"),
        ("Ward", "Immune: { buffName: Ward, immuneBuffNames: [Slowed, Slow] }", "the buffName 'Slow'"),
        ("Cure", "RemoveBuff: [Slowed, Slow]", "the buffName 'Slow'"),
        (
            "Stretch",
            "BuffDurationBuff: { buffName: Long, affectedBuffNames: [Slowed, Slow] }",
            "template name 'Slowed'"
        ),
    ];

    [Fact]
    public async Task EachBrokenAgentDeliveryAndBuffIsReportedAndNoSoundOne()
    {
        using var repository = new ScratchRepository();
        repository.Write("content/assets/Props/Idle.tree.yaml", "root: Wait");
        // Inherits from Usurper and clears specialPreview with YAML's null. It has the inherited
        // fault as well, so it stays out of the table, whose rows allow only one, and is checked
        // with Contains at the end.
        repository.Write(
            "content/assets/Props/Blind.prefab.yaml",
            "base: Props/Usurper\ncomponents: { CatController: { specialPreview: ~ } }"
        );
        // Doubled braces stand for single ones, so Aimless becomes "components: { Area: {} }".
        foreach (var (name, components, _) in Templates)
            repository.Write(PathOf(name), $"components: {{ {components} }}");
        var content = await ContentCheck.OpenAsync(repository.Folders);

        // A lookup gives an empty sequence for a file without faults, so sound rows need no check
        // for a missing key.
        var faults = new ContentRule[] { new AgentRule(), new DeliveryRule(), new BuffNameRule() }
            .SelectMany(rule => rule.Check(content))
            .ToLookup(fault => fault.Location.File, fault => fault.Message);

        // Single also fails when another of the three rules adds a fault to the same row.
        Assert.All(
            Templates,
            each =>
            {
                if (each.Fault is null)
                    Assert.Empty(faults[PathOf(each.Name)]);
                else
                    Assert.Contains(each.Fault, Assert.Single(faults[PathOf(each.Name)]));
            }
        );
        Assert.Contains(faults[PathOf("Blind")], message => message.Contains("SpecialPreview"));
    }

    private static string PathOf(string name) => $"content/assets/Props/{name}.prefab.yaml";
}
