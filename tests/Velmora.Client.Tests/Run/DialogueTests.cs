/*
 * Plays story dialogues in a headless game and checks which speech bubbles appear, in what order,
 * and that none outlives its room. The room tests start a trial without auto control, step or wait
 * through frames, and read the live bubbles from the scene through Bubbles. Rout kills the enemies
 * of the moment so that the story moves on past the fight. The last test builds its own small
 * prefab from text and watches one tree start another.
 */
using Velmora.Client.Run;
using Velmora.Client.Run.Dialogue;
using Velmora.Client.Text;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Scenes;
using Velmora.Engine.Trees;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Run;

public sealed class DialogueTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    private static List<SpeechBubble> Bubbles => [.. Scene.FindComponents<SpeechBubble>()];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("story_set_out", "SetOut", 0)]
    [InlineData("story_descent", "Descent", 0)]
    [InlineData("story_cage", "Cage", 3)]
    [InlineData("story_bramblejaw", "Bramblejaw", 3)]
    [InlineData("story_warden", "Warden", 3)]
    [InlineData("story_king", "King", 3)]
    public void ARoomsLinesAreSaidOnceAndInTurn(string room, string story, int duringTheFight)
    {
        var run = _game.StartTrial(room, ["marmalade"], enemyPower: 1e6, auto: false);
        run.IsInvincible.Value = true;
        var lines = _game
            .Resolve<SheetContainer>()
            .Localization.Where(row => row.Id.StartsWith($"T_Dialogue_{story}_", StringComparison.Ordinal))
            .Select(row => _game.Resolve<LocaleManager>().GetText(row.Id))
            .ToList();
        // Keeps the bubbles themselves, in order of appearance, so their texts can still be read
        // after they have left the scene.
        var said = new List<SpeechBubble>();

        Listen(() => { });
        // The first pass leaves the enemies alive, so this counts what is said before they fall: 3
        // lines in the last four rooms, none in the first two.
        Assert.Equal(duringTheFight, said.Count);
        // Routing in every frame also fells enemies that appear later in the pass.
        Listen(() => Rout(run));

        Assert.Equal(lines, said.Select(bubble => bubble.richText.Text));

        void Listen(Action eachFrame)
        {
            for (var time = 0f; time < 14; time += HeadlessGame.FrameSeconds)
            {
                eachFrame();
                _game.Step();
                // A bubble stays up for many frames; Except lets it count once.
                said.AddRange(Bubbles.Except(said));
            }
        }
    }

    [Fact]
    public void ALineDoesNotFollowTheLeaderIntoTheNextRoom()
    {
        var run = _game.StartTrial(Playing.FirstStage, auto: false);
        _game.WaitUntil(() =>
        {
            Rout(run);
            return Bubbles.Count > 0;
        });

        run.Leader().NavAgent!.Warp(run.Door.Value!.DoorPosition);
        // The index alone does not show that the new room is ready, so the wait also asks for a
        // created room whose fight is still open.
        _game.WaitUntil(() => run.RoomIndex.Value == 1 && !run.IsRoomFinished.Value && run.IsRoomCreated.Value);

        Assert.Empty(Bubbles);
    }

    [Fact]
    public void ATreeCanStartADialogueThatDoesNotPlayByItself()
    {
        _game.StartTrial("training_yard", auto: false);
        var fixture = AssetLibrary.FromText(
            ("Cue.tree.yaml", "root: [{ Wait: 1 }, { PlayDialogue: { dialogue: $Talk } }]\nvariables: { Talk: none }"),
            ("Talk.tree.yaml", "root: Wait"),
            (
                "Prompter.prefab.yaml",
                """
                components:
                  TreeOwner: { tree: Cue, repeats: false, variables: { Talk: Talk } }
                  DialogueTreeHelper:
                children:
                  Talk:
                    components:
                      TreeOwner: { tree: Talk, repeats: false }
                      DialogueTreeHelper: { autoPlay: false }
                """
            )
        );
        var prompter = _game.Resolve<Container>().Instantiate(fixture.Get<Node>("Prompter.prefab"), new Placement());
        var talk = prompter.Find("Talk")!.RequireComponent<TreeOwner>();

        // Cue waits 1 second before it plays Talk, so Talk is idle at 0.5 seconds and running at
        // 1.5.
        _game.Advance(0.5f);
        Assert.False(talk.IsRunning);
        _game.Advance(1);
        Assert.True(talk.IsRunning);
    }

    /// <summary>
    /// ToList copies the enemies first, because a death may change the collection being walked.
    /// </summary>
    private static void Rout(AdventureModel run) => run.Enemies.ToList().ForEach(enemy => enemy.TriggerDeath());
}
