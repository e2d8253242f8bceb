/*
 * Checks how the engine's mix combines its master and channel volumes with a source's own volume
 * and mute flag. Tests set values on real sources and on the shared mix, then read the result
 * through VolumeOf without playing a sound. The mix belongs to the engine, so a new fixture per
 * case keeps levels from carrying over.
 */
using RoadCrew.Platform.Audio;
using RoadCrew.Platform.Tests.Engine;

namespace RoadCrew.Platform.Tests.Audio;

public sealed class AudioMixTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Row two multiplies 0.8 by master 0.5 and engine 0.5 to give 0.2. Row three has the same
    /// levels on the effects channel, whose own volume is 1, so the engine level drops out and 0.4
    /// remains.
    /// </summary>
    [Theory]
    // mute, source volume, channel, master, engine, effects -> heard
    [InlineData(false, 1f, AudioChannel.Effects, 1f, 1f, 1f, 1f)]
    [InlineData(false, 0.8f, AudioChannel.Engine, 0.5f, 0.5f, 1f, 0.2f)]
    [InlineData(false, 0.8f, AudioChannel.Effects, 0.5f, 0.5f, 1f, 0.4f)]
    [InlineData(false, 1f, AudioChannel.Effects, 0f, 1f, 1f, 0f)]
    [InlineData(true, 1f, AudioChannel.Engine, 1f, 1f, 1f, 0f)]
    [InlineData(true, 0.5f, AudioChannel.Effects, 0.3f, 1f, 0.3f, 0f)]
    public void A_source_is_heard_at_its_volume_times_master_and_channel_and_not_at_all_while_muted(
        bool mute, float volume, AudioChannel channel, float master, float engine, float effects, float heard)
    {
        var source = _f.Scene.CreateObject("s").AddComponent<AudioSource>();
        source.Mute = mute;
        source.Volume = volume;
        source.Channel = channel;
        var mix = _f.Engine.Mix;
        mix.MasterVolume = master;
        mix.EngineVolume = engine;
        mix.EffectsVolume = effects;

        Assert.Equal(heard, mix.VolumeOf(source), 4);
    }

    [Fact]
    public void Turning_volumes_up_or_down_leaves_every_mute_flag_as_the_game_set_it()
    {
        var muted = _f.Scene.CreateObject("a").AddComponent<AudioSource>();
        var heard = _f.Scene.CreateObject("b").AddComponent<AudioSource>();
        muted.Mute = true;

        // Takes the master to silence and back. Were silence done through the mute flags, this
        // round trip would clear the flag the game set or leave one it did not.
        _f.Engine.Mix.MasterVolume = 0f;
        _f.Engine.Mix.MasterVolume = 1f;
        _f.Engine.Mix.EffectsVolume = 0.2f;

        Assert.True(muted.Mute);
        Assert.False(heard.Mute);
        Assert.Equal(0f, _f.Engine.Mix.VolumeOf(muted));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void Volumes_stay_within_nothing_and_full(float set, float kept)
    {
        var mix = _f.Engine.Mix;
        // Starts from a value that no row expects, so a setter that merely ignored bad input would
        // fail. NaN in particular becomes full volume, not the previous 0.5.
        mix.MasterVolume = 0.5f;
        mix.MasterVolume = set;

        Assert.Equal(kept, mix.MasterVolume);
    }

    [Fact]
    public void A_change_is_announced_once_and_an_unchanged_value_not_at_all()
    {
        var mix = _f.Engine.Mix;
        int changes = 0;
        mix.Changed += () => changes++;

        // The first assignment differs from the starting level and raises the event; the second
        // repeats it and must stay silent.
        mix.EngineVolume = 0.25f;
        mix.EngineVolume = 0.25f;

        Assert.Equal(1, changes);
    }
}
