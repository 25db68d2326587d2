/*
 * Checks the physics world in two ways: against slow reference measurements from `Props` on random
 * scenes, and against exact scripts of contact events on small ones. An `Ear` on a trigger or on
 * its body writes down what it is told, and `TakeHeard` hands over and clears that record between
 * phases. `FixedSteps` ticks the world directly, so the number of stays heard is exact.
 */
using System.Numerics;
using Velmora.Engine.Maths;
using Velmora.Engine.Physics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Physics;

public sealed class CollisionTests : EngineTest
{
    [Fact]
    public void ContactsAgreeWithBruteForce()
    {
        var solids = Scatter(isTrigger: false);
        var triggers = Scatter(isTrigger: true).Select(trigger => (trigger, trigger.Node.AddComponent<Ear>())).ToList();
        Step(2);

        foreach (var (trigger, ear) in triggers)
        foreach (var solid in solids)
        {
            // Centres 8 apart cannot touch: the largest box has sides of 3 at scale 1.5, a half
            // diagonal of about 3.9, and two of those reach 7.8. Skipping such pairs avoids the
            // 300 rounds of `Gap`.
            var isNear = Vector3.Distance(trigger.WorldCenter, solid.WorldCenter) < 8;
            // Gaps between 0.0001 and 0.02 are left unjudged, since the reference only closes in
            // on the true gap.
            if ((isNear ? Props.Gap(trigger, solid) : 1) is (< 1e-4f or > 0.02f) and var gap)
                Assert.Equal(gap < 1e-4f, ear.Entered.Contains(solid));
        }
        // Guards against a scene so sparse that the comparison proves nothing.
        Assert.True(triggers.Sum(pair => pair.Item2.Entered.Count) > 100);
    }

    [Fact]
    public void QueriesAgreeWithBruteForce()
    {
        var solids = Scatter(isTrigger: false);
        var found = new List<Collider>();
        for (var i = 0; i < 200; i++)
        {
            var (origin, direction) = (RandomSpot(), Dice.InsideUnitSphere().Normalized());
            PhysicsWorld.Current.OverlapSphere(origin, 1.5f, found);
            Assert.Equal(solids.Where(solid => Props.Distance(solid, origin) <= 1.5f).ToHashSet(), [.. found]);

            // Solids that hold the origin are left out, because a ray is expected to pass out of a
            // solid it starts in.
            var outside = solids.FindAll(solid => Props.Distance(solid, origin) > 1e-4f);
            var marched = 0f;
            // Each stride equals the distance to the nearest solid, so it cannot step over a
            // surface. The march ends within 0.0001 of one, or past the ray's length of 6.
            while (
                marched < 6
                && outside.Min(solid => Props.Distance(solid, origin + direction * marched)) is > 1e-4f and var free
            )
                marched += free;

            Assert.Equal(marched < 6, PhysicsWorld.Current.Raycast(origin, direction, 6, out var hit));
            if (marched >= 6)
                continue;
            Assert.Equal(marched, hit.Distance, 0.01f);
            // Half a unit out along a true normal of a convex shape, the nearest point is still
            // the hit point, so the distance is 0.5. A tilted normal would give less.
            Assert.Equal(0.5f, Props.Distance(hit.Collider, hit.Point + hit.Normal * 0.5f), 0.002f);
        }
    }

    [Fact]
    public void AChildTriggerReportsEntryStayAndExitToItsBody()
    {
        var ear = new Node("Hook").AddComponent<Ear>();
        ear.Node.AddComponent<Body>();
        var tip = Props.Ball(Vector3.Zero, 1, isTrigger: true, ear.Node);
        var cat = Props.Ball(Vector3.UnitX, 0.5f);
        // Neither this trigger nor the ghost-layer ball below may be heard, although both overlap
        // the tip.
        Props.Ball(Vector3.Zero, 1, isTrigger: true);
        Props.Ball(Vector3.Zero, 1).Node.Layer = (int)CollisionLayer.Ghost;

        FixedSteps(3);
        Assert.Equal("enter stay stay", ear.TakeHeard());

        // Switching the trigger itself off and on between ticks brings a new entry without an
        // exit. `Ear` does not filter stays, so their silence must come from the world heeding
        // `HearsStays`.
        tip.Enabled = false;
        tip.Enabled = true;
        ear.HearsStays = false;
        FixedSteps(2);
        Assert.Equal("enter", ear.TakeHeard());

        cat.Node.Position = new Vector3(1, 3, 0);
        FixedSteps(2);
        Assert.Equal("exit", ear.TakeHeard());
    }

    [Fact]
    public void ATriggerKeepsItsTouchesWhileOtherSolidsComeAndGo()
    {
        var far = Props.Ball(new Vector3(8, 0, 0), 0.5f);
        var inside = new[] { -1f, 0, 1 }.Select(x => Props.Ball(new Vector3(x, 0, 0), 0.5f)).ToList();
        var ear = Props.Ball(Vector3.Zero, 2, isTrigger: true).Node.AddComponent<Ear>();
        FixedSteps(1);
        Assert.Equal("enter enter enter", ear.TakeHeard());

        // Switching off the first solid puts the last one in its place among the world's solids.
        far.Enabled = false;
        FixedSteps(1);
        Assert.Equal("stay stay stay", ear.TakeHeard());

        // Off and on again is another life: the old one leaves and the new one comes in.
        inside[1].Enabled = false;
        inside[1].Enabled = true;
        FixedSteps(1);
        // Sorting the words keeps the order of the events within a tick out of the test.
        Assert.Equal("enter exit stay stay", string.Join(' ', ear.TakeHeard().Split(' ').Order()));
    }

    [Theory]
    [InlineData(false, "Box")]
    [InlineData(true, "Ball")]
    public void AFastShotMeetsAThinWallBeforeWhatIsBehindItUnlessItJumps(bool jumps, string hit)
    {
        Props.Ball(new Vector3(0, 0, 3), 0.5f);
        Props.Box(new Vector3(0, 0, 1.3f), new Vector3(4, 4, 0.02f));
        var shot = Props.Ball(Vector3.Zero, 0.1f, isTrigger: true);
        // The ear switches its node off at the first entry, so the single recorded collider is the
        // one met first. The sweep finds the wall at 1.3, while a jump tests just the place of
        // arrival.
        var ear = shot.Node.AddComponent<Ear>(ear => ear.VanishesOnEntry = true);
        FixedSteps(1);

        shot.Node.Position = new Vector3(0, 0, 3);
        if (jumps)
            shot.SkipSweep();
        FixedSteps(1);
        Assert.Equal(hit, Assert.Single(ear.Entered).Node.Name);
    }

    [Fact]
    public void AnImpulseCarriesABodyAsFarAsItsMassAndDragAllow()
    {
        var body = new Node("Crate").AddComponent<Body>(body => (body.Mass, body.Drag) = (2, 4));
        body.AddForce(new Vector3(16, 50, 0), ForceMode.Impulse);
        StepSeconds(3);
        // An impulse of 16 on a mass of 2 gives a speed of 8, and a drag of 4 lets that carry 8 /
        // 4 = 2 units. The upward part of the impulse must not lift the body.
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), body.Node.Position) < 0.01f);
    }

    /// <summary>
    /// The spread is wide and flat, which crowds the colliders enough to give many contacts.
    /// </summary>
    private static Vector3 RandomSpot() => Props.RandomVector(-1, 1) * new Vector3(9, 1.5f, 9);

    private static List<Collider> Scatter(bool isTrigger) =>
        [.. Enumerable.Range(0, 100).Select(_ => Props.RandomCollider(RandomSpot(), isTrigger))];

    private void FixedSteps(int count)
    {
        for (var i = 0; i < count; i++)
            PhysicsWorld.Current.FixedStep();
    }

    private sealed class Ear : Component, IContactListener
    {
        private readonly List<string> _heard = [];

        public List<Collider> Entered { get; } = [];
        public bool VanishesOnEntry { get; set; }

        public bool HearsStays { get; set; } = true;

        public string TakeHeard()
        {
            var heard = string.Join(' ', _heard);
            _heard.Clear();
            return heard;
        }

        public void OnContactEnter(Collider other)
        {
            _heard.Add("enter");
            Entered.Add(other);
            // With `VanishesOnEntry` unset this leaves the node active.
            Node.SetActive(!VanishesOnEntry);
        }

        public void OnContactStay(Collider other) => _heard.Add("stay");

        public void OnContactExit(Collider other) => _heard.Add("exit");
    }
}
