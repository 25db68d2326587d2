using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Display;

/// <summary>One floating text. It drifts a little to one side; its animation does the rest.</summary>
public sealed class DamageText : Component
{
    private const float FontSize = 3.5f;

    public WorldLabel textMesh = null!;
    public Animator animator = null!;

    /// <summary>How far to either side it may end up.</summary>
    public float drift = 0.2f;

    /// <summary>Driven by the animation: how much of its drift it has made, from 0 to 1.</summary>
    public float animationValue;

    private Vector3 _start;
    private Vector3 _end;
    private Billboard? _billboard;

    public void SetData(string text, float scale)
    {
        textMesh.Text = text;
        textMesh.fontSize = scale * FontSize;
        animator.Speed = Dice.Range(0.9f, 1.1f);
        _start = Node.Position;
        _end = _start + new Vector3(drift * Dice.Range(-1f, 1f), 0, 0);
        SetPlaying(true);
    }

    protected override void OnCreated() => _billboard = GetComponent<Billboard>();

    protected override void OnLateUpdate()
    {
        Node.Position = Vectors.Lerp(_start, _end, animationValue);

        // It waits several seconds for the pool, and hundreds may be waiting.
        if (animator.GetState().NormalizedTime >= 1)
            SetPlaying(false);
    }

    private void SetPlaying(bool playing)
    {
        Enabled = textMesh.Enabled = animator.Enabled = playing;
        if (_billboard is not null)
            _billboard.Enabled = playing;
    }
}
