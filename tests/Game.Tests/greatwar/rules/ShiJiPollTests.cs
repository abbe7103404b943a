/*
 * Exercises the event poll as a small state machine driven by hand, without network or real time.
 * Tick adds frame time and says when a poll is due, Begin marks it as pending, and Succeed or Fail
 * ends it. Succeed also filters and sorts the events and raises the caller's last id, while Fail
 * says whether to show the outage tip.
 */
using Game.GreatWar;

namespace Game.Tests.GreatWar.Rules;

/// <summary>The event poll's timer, its one-at-a-time rule, the last id, the feed's order and de-duplication, and the outage tip.</summary>
public sealed class ShiJiPollTests
{
    private static YTDZShiJi Ev(int id, string text = "") => new() { id = id, username = "u" + id, neirong = text };

    /// <summary>Seconds (on a 1/60 s clock) at which the timer asks for a poll over two minutes, when every poll is answered at once.</summary>
    private static List<double> PollTimes(float frame, double seconds)
    {
        var poll = new YShiJiPoll();
        var times = new List<double>();
        int frames = (int)(seconds / frame);
        for (int i = 1; i <= frames; i++)
        {
            if (!poll.Tick(frame))
                continue;
            Assert.True(poll.Begin());
            // Multiplying the frame number avoids the error that adding up float frames would
            // build.
            times.Add(i * (double)frame);
            int last = 0;
            poll.Succeed([], ref last);
        }
        return times;
    }

    [Fact]
    public void Second_poll_about_29_s_after_the_first_then_every_30_s()
    {
        var times = PollTimes(1f / 60f, 120);
        // With the first poll near 29 s, the rest fall near 59, 89 and 119 s, so four fit in 120.
        Assert.Equal(4, times.Count);
        Assert.InRange(times[0], 28.9, 29.1);
        Assert.InRange(times[1] - times[0], 29.9, 30.1);
        Assert.InRange(times[2] - times[1], 29.9, 30.1);
        Assert.InRange(times[3] - times[2], 29.9, 30.1);
    }

    [Fact]
    public void A_frame_longer_than_the_period_asks_once()
    {
        var poll = new YShiJiPoll();
        Assert.True(poll.Tick(95f));
        // The 95 s span three periods, yet only one poll is asked for and the surplus is dropped,
        // not carried over.
        Assert.Equal(0f, poll.jishi);
        Assert.True(poll.Begin());
        Assert.False(poll.Tick(1f / 60f));
    }

    [Fact]
    public void No_poll_starts_while_one_is_pending_and_the_next_period_asks_again_after_the_answer()
    {
        var poll = new YShiJiPoll();
        Assert.True(poll.Begin());
        Assert.False(poll.Begin());
        Assert.False(poll.Tick(30f)); // due, but the first one has not been answered
        // A failure also ends the pending poll, so the next full period can ask again.
        Assert.True(poll.Fail());
        Assert.True(poll.Tick(30f));
        Assert.True(poll.Begin());
    }

    [Fact]
    public void Last_id_is_the_largest_received_and_events_come_oldest_first()
    {
        var poll = new YShiJiPoll();
        int last = 0;
        var fresh = poll.Succeed([Ev(11), Ev(12), Ev(10)], ref last);
        Assert.Equal(12, last);
        Assert.Equal([10, 11, 12], fresh.Select(e => e.id));
    }

    [Fact]
    public void An_event_already_shown_is_never_given_again_and_an_older_batch_never_lowers_the_last_id()
    {
        var poll = new YShiJiPoll();
        int last = 0;
        poll.Succeed([Ev(12), Ev(11)], ref last);
        var again = poll.Succeed([Ev(13), Ev(12), Ev(12), Ev(9)], ref last);
        // Event 12 was shown before and is dropped, while 9 is below the last id but new, so it is
        // kept. Filtering therefore goes by the ids already given, not by the last id.
        Assert.Equal([9, 13], again.Select(e => e.id));
        Assert.Equal(13, last);
        Assert.Equal(5, Assert.Single(poll.Succeed([Ev(5)], ref last)).id);
        Assert.Equal(13, last);
    }

    [Fact]
    public void An_empty_answer_leaves_the_last_id()
    {
        var poll = new YShiJiPoll();
        int last = 7;
        Assert.Empty(poll.Succeed([], ref last));
        Assert.Equal(7, last);
    }

    [Fact]
    public void One_tip_per_outage_and_a_new_outage_after_an_answer_tips_again()
    {
        var poll = new YShiJiPoll();
        int last = 0;
        Assert.True(poll.Fail());
        Assert.False(poll.Fail());
        Assert.False(poll.Fail());
        Assert.True(poll.InOutage);
        // Any answer ends the outage, even one without events, so the next failure tips again.
        poll.Succeed([], ref last);
        Assert.False(poll.InOutage);
        Assert.True(poll.Fail());
    }
}
