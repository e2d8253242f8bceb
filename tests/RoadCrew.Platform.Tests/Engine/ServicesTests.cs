/*
 * Checks three engine services: opening web addresses, running work handed over from other
 * threads, and reporting app state. The constructor allows one address and swaps the opener for a
 * list, so no browser starts and a test can see what was passed on. Posted work waits in the
 * MainThread queue until a frame runs, which works through it before the frame hooks. Refusals and
 * exceptions are read back from the engine log.
 */
using RoadCrew.Platform.Services;

namespace RoadCrew.Platform.Tests.Engine;

public sealed class ServicesTests : IDisposable
{
    private const string Listed = "https://play.example.org/roadcrew";

    private readonly EngineFixture _f = new();
    private readonly List<string> _opened = [];

    public ServicesTests()
    {
        _f.Engine.Web.Allow(Listed);
        _f.Engine.Web.Opener = _opened.Add;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_listed_https_address_opens()
    {
        Assert.True(_f.Engine.Web.Open(Listed));
        Assert.Equal([Listed], _opened);
        Assert.Equal([Listed], _f.Engine.Web.Opened);
    }

    /// <summary>
    /// The comparison is by exact text: a trailing slash, a query, capitals in the scheme or a
    /// leading space each make a different address. A refused address does not reach the opener.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.org/roadcrew/")]
    [InlineData("https://play.example.org/roadcrew?x=1")]
    [InlineData("HTTPS://play.example.org/roadcrew")]
    [InlineData("http://play.example.org/roadcrew")]
    [InlineData(" https://play.example.org/roadcrew")]
    [InlineData("https://evil.example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("xdg-open https://play.example.org/roadcrew")]
    [InlineData("")]
    public void Anything_not_exactly_on_the_list_is_refused_and_logged(string address)
    {
        Assert.False(_f.Engine.Web.Open(address));
        Assert.Empty(_opened);
        Assert.True(_f.Engine.Log.Contains("refused to open"));
    }

    [Theory]
    [InlineData("http://play.example.org/")]
    [InlineData("ftp://play.example.org/")]
    [InlineData("https://")]
    [InlineData("play.example.org")]
    public void Only_https_addresses_can_be_put_on_the_list(string address)
    {
        Assert.Throws<ArgumentException>(() => _f.Engine.Web.Allow(address));
        // The failed call must not have left the address on the list.
        Assert.False(_f.Engine.Web.Open(address));
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_the_game_goes_on()
    {
        _f.Engine.Web.Opener = _ => throw new InvalidOperationException("no browser");

        // True means that the address was on the list and handed to the opener, not that a browser
        // came up.
        Assert.True(_f.Engine.Web.Open(Listed));
        Assert.True(_f.Engine.Log.Contains("no browser"));
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_on_the_frame_thread_at_the_start_of_the_next_frame()
    {
        int frameThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var p = _f.AddProbe("P");
        // Writes how many items had run when the frame hook came, which tells whether the queue
        // went first.
        p.OnEachFrame = () => _f.Journal.Add("frame " + ranOn.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var thread = new Thread(() =>
        {
            for (int i = 0; i < 100; i++) _f.Engine.MainThread.Post(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        thread.Start();
        // Joining makes sure that all 100 posts are in before they are counted.
        thread.Join();
        Assert.Empty(ranOn); // nothing runs before a frame
        Assert.Equal(100, _f.Engine.MainThread.Count);

        _f.Run();

        Assert.Equal(100, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(frameThread, id));
        Assert.Contains("frame 100", _f.Journal); // all of it before the frame hooks
        Assert.Equal(0, _f.Engine.MainThread.Count);
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame_and_a_failing_item_does_not_stop_the_rest()
    {
        var order = new List<string>();
        var queue = _f.Engine.MainThread;
        // The inner post is left for the next frame, so work that posts itself again cannot keep
        // one frame going forever.
        queue.Post(() => { order.Add("a"); queue.Post(() => order.Add("later")); });
        queue.Post(() => throw new InvalidOperationException("bad callback"));
        queue.Post(() => order.Add("c"));

        _f.Run();
        Assert.Equal(["a", "c"], order);
        Assert.True(_f.Engine.Log.Contains("bad callback"));

        _f.Run();
        Assert.Equal(["a", "c", "later"], order);
    }

    [Fact]
    public void App_state_changes_are_reported_once_each()
    {
        var seen = new List<AppState>();
        _f.Engine.App.StateChanged += seen.Add;

        // The app starts in the foreground, so this raises nothing; nor does the second
        // Background. Four calls give two events.
        _f.Engine.App.SetState(AppState.Foreground);
        _f.Engine.App.SetState(AppState.Background);
        _f.Engine.App.SetState(AppState.Background);
        _f.Engine.App.SetState(AppState.Foreground);

        Assert.Equal([AppState.Background, AppState.Foreground], seen);
    }
}
