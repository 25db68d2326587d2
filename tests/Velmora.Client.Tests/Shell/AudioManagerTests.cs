/*
 * Checks in a running game which music wins when requests follow each other closely, and how the
 * volume setting reaches the mixer.
 */
using Velmora.Client.Data;
using Velmora.Client.Shell.Audio;
using Velmora.Engine.Audio;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shell;

public sealed class AudioManagerTests
{
    [Fact]
    public void The_last_piece_asked_for_plays_at_the_players_volume()
    {
        using var game = new HeadlessGame();
        game.WaitForPlay();
        game.Advance(2);
        var audio = game.Resolve<AudioManager>();

        audio.Play("Cave", isCut: false, MusicType.BGM);
        audio.Play("Boss", isCut: true, MusicType.BGM);
        // An empty name must not displace Boss.
        audio.Play("", isCut: true, MusicType.BGM);
        game.Resolve<SettingModel>().Music.Value = 0.25f;
        game.Advance(2);

        Assert.Contains("Boss", audio.audio_BGM.Clip!.Name);
        Assert.True(audio.audio_BGM is { IsPlaying: true, Volume: > 0.1f });
        // The mixer works in decibels: 20 × log10(0.25) is about -12.04.
        Assert.Equal(-12.04f, game.Runtime.System<AudioSystem>().DefaultMixer!.GetFloat("AMB_Vol"), 0.01f);
    }
}
