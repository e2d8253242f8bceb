using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Audio;

namespace RoadCrew.Platform.Tests.Engine;

/// <summary>
/// Behind a full-screen ad the game is in the background, and so is its sound: what plays is paused
/// at the output while the ad is up and picks up again once it has closed. The sources keep the
/// state the game gave them (playing, mute), and nothing the game starts meanwhile is heard before
/// the ad has gone.
/// </summary>
public sealed class SoundBehindAnAdTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Recorder _out = new();
    private readonly AudioSource _hum;
    private readonly AudioSource _tune;
    private readonly AudioSource _cutter;

    public SoundBehindAnAdTests()
    {
        _f.Engine.Audio = _out;
        _f.Engine.Ads.Settings = new AdSimSettings { LoadDelaySeconds = 0.1, CloseAfterSeconds = 1 };
        _hum = Source("hum", loop: true);
        _tune = Source("tune", loop: true);
        _cutter = Source("cutter", loop: true);
        _hum.Play();
        _tune.Play();
        _tune.Mute = true; // the player's sound off: it stays off
        _f.Run();
        _out.Calls.Clear();
    }

    public void Dispose() => _f.Dispose();

    private AudioSource Source(string name, bool loop)
    {
        var s = _f.Scene.CreateObject(name).AddComponent<AudioSource>();
        s.Clip = new AudioClip(name);
        s.Loop = loop;
        return s;
    }

    private void ShowInterstitial()
    {
        var ad = _f.Engine.Ads.Main.CreateInterstitial("unit");
        ad.Load(AdLoadOptions.Default);
        _f.Run(12);
        _out.Calls.Clear();
        ad.Show();
        Assert.True(_f.Engine.Ads.Overlay.IsShowing);
    }

    [Fact]
    public void What_plays_is_paused_while_the_ad_is_up_and_resumes_after_with_the_sources_as_the_game_left_them()
    {
        ShowInterstitial();
        _f.Run();

        Assert.Equal(["pause hum", "pause tune"], _out.Calls);
        Assert.True(_hum.IsPlaying);
        Assert.True(_tune.IsPlaying);
        Assert.False(_hum.Mute);
        Assert.True(_tune.Mute);

        _f.Run(90);
        Assert.Equal(["pause hum", "pause tune"], _out.Calls);
        Assert.True(_f.Engine.Ads.Overlay.Close());
        _f.Run();

        Assert.Equal(["pause hum", "pause tune", "play hum", "play tune"], _out.Calls);
        Assert.False(_hum.Mute);
        Assert.True(_tune.Mute);
    }

    [Fact]
    public void Sound_the_game_starts_behind_the_ad_waits_for_it_and_sound_it_stops_stays_stopped()
    {
        ShowInterstitial();
        _f.Run();
        _out.Calls.Clear();

        _cutter.Play();
        _hum.PlayOneShot(new AudioClip("click"));
        _tune.Stop();
        _f.Run(90);
        Assert.Equal(["stop tune"], _out.Calls);
        Assert.True(_cutter.IsPlaying);

        Assert.True(_f.Engine.Ads.Overlay.Close());
        _f.Run();

        Assert.Equal(["stop tune", "play hum", "play cutter"], _out.Calls);
    }

    [Fact]
    public void A_source_paused_by_the_game_behind_the_ad_is_not_started_again_when_it_closes()
    {
        ShowInterstitial();
        _f.Run();
        _hum.Pause();
        _f.Run(90);
        Assert.True(_f.Engine.Ads.Overlay.Close());
        _f.Run();

        Assert.Equal(["pause hum", "pause tune", "play tune"], _out.Calls);
        Assert.True(_hum.IsPaused);
    }

    [Fact]
    public void Without_an_ad_the_game_plays_as_it_asks()
    {
        _cutter.Play();
        _hum.PlayOneShot(new AudioClip("click"));
        _f.Run(10);

        Assert.Equal(["play cutter", "oneshot click"], _out.Calls);
    }

    /// <summary>An output that writes down what it is asked to do.</summary>
    private sealed class Recorder : IAudioBackend
    {
        public List<string> Calls { get; } = [];

        public void Play(AudioSource source) => Calls.Add("play " + source.Clip?.Name);

        public void Pause(AudioSource source) => Calls.Add("pause " + source.Clip?.Name);

        public void Stop(AudioSource source) => Calls.Add("stop " + source.Clip?.Name);

        public void PlayOneShot(AudioSource source, AudioClip clip) => Calls.Add("oneshot " + clip.Name);

        public void Refresh(AudioSource source)
        {
        }
    }
}
