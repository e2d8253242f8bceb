/*
 * Follows an AudioSource through playing, pausing, muting and one-shots, and through its object
 * being switched on and off. The source lives on a scene object in the engine fixture, whose
 * silent backend counts one-shots in place of making sound. Most tests call the source directly,
 * while the activation tests act through its owner. A new fixture per case means each starts from
 * a stopped source with a clip.
 */
using RoadCrew.Platform.Audio;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Shared by all cases and compared by reference, so the tests must not alter them.
    /// </summary>
    private static readonly AudioClip Hum = new("hum");
    private static readonly AudioClip Click = new("click");

    private readonly EngineFixture _f = new();
    private readonly SilentAudioBackend _backend;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        // The cast fails at once if the fixture ever uses another backend; the one-shot counters
        // exist on this type.
        _backend = (SilentAudioBackend)_f.Engine.Audio;
        _source = _f.Scene.CreateObject("engine").AddComponent<AudioSource>();
        _source.Clip = Hum;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Play_pause_resume_and_stop_move_through_the_states()
    {
        Assert.False(_source.IsPlaying);
        _source.Play();
        Assert.True(_source.IsPlaying);
        _source.Pause();
        Assert.False(_source.IsPlaying);
        Assert.True(_source.IsPaused);
        _source.Play();
        Assert.True(_source.IsPlaying);
        Assert.False(_source.IsPaused);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.False(_source.IsPaused);
        _source.Pause(); // pausing a stopped source leaves it stopped
        Assert.False(_source.IsPaused);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_survives_play()
    {
        _source.Loop = true;
        _source.Play();
        _source.Mute = true;
        Assert.True(_source.IsPlaying);
        // A full stop and start while muted: neither may reset the flag, and the loop setting has
        // to survive too.
        _source.Stop();
        _source.Play();
        Assert.True(_source.Mute);
        _source.Mute = false;
        Assert.False(_source.Mute);
        Assert.True(_source.Loop);
    }

    [Fact]
    public void One_shots_layer_over_the_clip_and_are_counted_only_while_the_object_is_on()
    {
        _source.Play();
        _source.PlayOneShot(Click);
        _source.PlayOneShot(Click);
        Assert.Equal(2, _backend.OneShotCount);
        Assert.Same(Click, _backend.LastOneShot);
        Assert.True(_source.IsPlaying);

        // A one-shot needs an active owner. The call below is dropped, not kept for later, so the
        // count stays at 2.
        _source.Owner.SetActive(false);
        _source.PlayOneShot(Click);
        Assert.Equal(2, _backend.OneShotCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_the_object_off_stops_a_playing_or_paused_source(bool paused)
    {
        // The paused row matters because IsPlaying is already false there; only IsPaused can show
        // that switching off really stops the source.
        _source.Play();
        if (paused) _source.Pause();

        _source.Owner.SetActive(false);

        Assert.False(_source.IsPlaying);
        Assert.False(_source.IsPaused);
        _source.Owner.SetActive(true);
        Assert.False(_source.IsPlaying); // it does not start again by itself
    }

    [Fact]
    public void Play_on_a_switched_off_object_does_nothing()
    {
        _source.Owner.SetActive(false);
        _source.Play();
        Assert.False(_source.IsPlaying);

        // The refused Play must leave no trace: if it were remembered, the source would start
        // here.
        _source.Owner.SetActive(true);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_on_activation_starts_each_time_its_object_comes_on()
    {
        var loop = _f.Scene.CreateObject("loop");
        // Switched off before the component is added, so PlayOnActivate is set by the time of the
        // first activation.
        loop.SetActive(false);
        var s = loop.AddComponent<AudioSource>();
        s.PlayOnActivate = true;
        s.Loop = true;
        Assert.False(s.IsPlaying);

        loop.SetActive(true);
        Assert.True(s.IsPlaying);
        loop.SetActive(false);
        Assert.False(s.IsPlaying);
        loop.SetActive(true);
        Assert.True(s.IsPlaying);
    }

    /// <summary>
    /// Values outside the range move to the nearer end, and 0.3 inside it is kept exactly.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void Volume_stays_between_0_and_1(float set, float expected)
    {
        _source.Volume = set;
        Assert.Equal(expected, _source.Volume);
    }
}
