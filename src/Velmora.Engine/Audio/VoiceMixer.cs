namespace Velmora.Engine.Audio;

/// <summary>Carries out sound commands and mixes the voices into one signal. The device's thread may read while the game writes.</summary>
public sealed class VoiceMixer(int sampleRate)
{
    /// <summary>Up to here the signal passes untouched; above it, it is bent so that it never reaches full scale.</summary>
    private const float Knee = 0.7f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];

    public void Apply(ReadOnlySpan<SoundCommand> commands)
    {
        lock (_gate)
        {
            foreach (var command in commands)
            {
                if (command.Kind == SoundCommandKind.Play)
                    _voices.Add(new Voice(command));
                foreach (var voice in _voices)
                    voice.Obey(command);
            }
        }
    }

    /// <summary>Fills a block of mono samples.</summary>
    public void Mix(Span<float> block)
    {
        block.Clear();
        lock (_gate)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(block, (double)Sound.SampleRate / sampleRate))
                    _voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in block)
        {
            if (MathF.Abs(sample) - Knee is > 0f and var over)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(over / (1f - Knee)), sample);
        }
    }

    private sealed class Voice(SoundCommand start)
    {
        private SoundCommand _latest = start;
        private float _gain = start.Gain;
        private double _position;

        public void Obey(in SoundCommand command)
        {
            if (command.Voice == _latest.Voice)
                _latest = command;
        }

        public bool AddTo(Span<float> block, double rateRatio)
        {
            var samples = _latest.Sound.Samples;

            // The gain glides over the block, as a jump would click.
            var stops = _latest.Kind == SoundCommandKind.Stop;
            var glide = ((stops ? 0f : _latest.Gain) - _gain) / block.Length;
            foreach (ref var output in block)
            {
                if (_position >= samples.Length)
                {
                    if (!_latest.Loop || samples.Length == 0)
                        return false;
                    _position %= samples.Length;
                }

                var index = (int)_position;
                var next = index + 1 < samples.Length ? samples[index + 1] : samples[0];
                output +=
                    float.Lerp(samples[index], next, (float)(_position - index)) / short.MaxValue * (_gain += glide);
                _position += _latest.Pitch * rateRatio;
            }
            return !stops;
        }
    }
}
