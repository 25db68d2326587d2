/*
 * Compares the agents' neighbour search with a plain walk through all agents while a fight runs
 * for 60 frames. In each frame one agent is moved by hand, then every agent searches at four
 * distances. The results must match in content and in order.
 */
using System.Numerics;
using Velmora.Client.Combat.Agents;
using Velmora.Client.Run;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Combat;

public sealed class AgentGridTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_agents_near_a_point_are_those_that_a_walk_through_all_finds_and_in_its_order()
    {
        StandardFight.Start(_game, scale: 2);
        var run = _game.Resolve<AdventureModel>();
        var found = new List<CombatAgent>();
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Step();
            var agents = run.AllAgents.ToList();

            // A jump into a crowd between two searches of the same frame.
            var jumper = agents[frame % agents.Count];
            // Frame 0 picks the same agent twice and merely shifts it by 0.3. In frame 1, with
            // more than seven agents, the second jumps next to the eighth.
            jumper.Node.Position = agents[frame * 7 % agents.Count].Node.Position + new Vector3(0.3f, 0, 0);
            foreach (var self in agents)
            foreach (var distance in (float[])[0, self.ColliderRadius, 1.5f, 4])
            {
                // The list is reused, so each search has to replace what the last one left.
                self.GetOverlappingAgents(self.Node.Position, distance, found);
                Assert.Equal(Walk(run, self, self.Node.Position, distance), found);
            }
        }
    }

    /// <summary>
    /// The target's radius extends the reach: at distance 1.5 and radius 0.5, an agent 1.9 away
    /// counts, as 3.61 is at most 4. The order is cats, enemies, then neutrals.
    /// </summary>
    private static List<CombatAgent> Walk(AdventureModel run, CombatAgent self, Vector3 origin, float distance) =>
        [
            .. run
                .Cats.Concat(run.Enemies)
                .Concat(run.Neutrals.OfType<CombatAgent>().Where(neutral => !neutral.IsDestroyed))
                .Where(agent =>
                    agent != self
                    && distance + agent.ColliderRadius is var reach
                    && Vector3.DistanceSquared(agent.Node.Position, origin) <= reach * reach
                ),
        ];
}
