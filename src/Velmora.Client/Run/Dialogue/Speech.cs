/*
 * Asks the helper to show the line, then succeeds at once or keeps running until the returned
 * stream fires. If the speaker is gone no bubble appears, but the wait is as long.
 */
using Velmora.Engine.Trees;

namespace Velmora.Client.Run.Dialogue;

/// <summary>Has an actor say one line.</summary>
public sealed class Speech : ActionTask<DialogueTreeHelper>
{
    public Param<Node> target;
    public Param<string> statement;
    public Param<string> name;
    public Param<Node> speechBubble;
    public Param<float> duration;
    public Param<bool> waitForFinish = true;

    private IDisposable? _waiting;
    private bool _isSaid;

    protected override Status OnStart()
    {
        var bubble = speechBubble.Required.RequireComponent<SpeechBubble>();
        var said = Agent.RequestSpeech(target.Value, statement.Value, name.Value, bubble, duration.Value);
        if (!waitForFinish.Value)
            return Status.Success;

        // A flag left over from an earlier run would end this one at once.
        _isSaid = false;
        _waiting = said.Subscribe(_ => _isSaid = true);
        return Status.Running;
    }

    protected override Status OnUpdate() => _isSaid ? Status.Success : Status.Running;

    /// <summary>
    /// Otherwise a timer from a stopped run could set the flag during the next.
    /// </summary>
    protected override void OnStop() => _waiting?.Dispose();
}
