/*
 * Drives ResponsePromise by hand, without any transport. Tests register callbacks that mostly
 * append a label to the shared order list, then call Lock, Resolve and ReleaseLock in a chosen
 * sequence and compare the list with the expected labels. xUnit builds a new instance of the class
 * for each test case, so order starts empty and no labels leak between cases. The sequence of
 * calls is what is under test, so moving a Lock or ReleaseLock across a Resolve changes the case
 * being covered.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;

namespace Zelvo.Tests.Core.Transport;

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class PromiseTests
{
    private readonly List<string> order = [];
    private readonly ServerResponse reply = new() { status = "success" };

    /// <summary>
    /// The completion is registered first, yet the tests expect it third, after both data lists. A
    /// match therefore shows that the kind of list decides the order of delivery, not the order of
    /// registration.
    /// </summary>
    private ResponsePromise Watched()
    {
        var promise = new ResponsePromise();
        promise.Done(_ => order.Add("done"))
            .OnDataRecieved(() => order.Add("data"))
            .OnAfterDataRecived(_ => order.Add("after data"))
            .OnAfterDone(() => order.Add("after done"));
        return promise;
    }

    [Fact]
    public void AnUnheldReplyRunsEveryListOnceInOrder()
    {
        Watched().Resolve(reply);
        Assert.Equal(["data", "after data", "done", "after done"], order);
    }

    [Fact]
    public void HoldsKeepTheCompletionBackUntilTheLastRelease()
    {
        var promise = Watched();
        promise.Lock(2);
        promise.Resolve(reply);
        // With two holds open, Resolve still runs both data lists and keeps back only the
        // completion lists. The count then goes from 2 to 1 with no new label, and from 1 to 0,
        // which lets the rest run.
        Assert.Equal(["data", "after data"], order);
        promise.ReleaseLock(1);
        Assert.Equal(2, order.Count);
        promise.ReleaseLock(1);
        Assert.Equal(["data", "after data", "done", "after done"], order);
    }

    [Fact]
    public void AHoldTakenAfterTheReplyArrivedTellsNobodyASecondTime()
    {
        var promise = Watched();
        promise.Resolve(reply);
        // The count returns to zero here a second time, after delivery has already happened, and
        // that must add no labels.
        promise.Lock(1);
        promise.ReleaseLock(1);
        Assert.Equal(["data", "after data", "done", "after done"], order);
        promise.Resolve(reply);
        // A second Resolve, unlike a second release, delivers again to the same callbacks: 4
        // labels from the first reply plus 4 from this one make 8.
        Assert.Equal(8, order.Count);
    }

    [Fact]
    public void ReleasingWithoutACompletionCallbackRunsNothingNotEvenAfterDone()
    {
        var promise = new ResponsePromise();
        // Only an after-done callback is registered. The release alone does not run it, because no
        // Done callback is there to complete.
        promise.OnAfterDone(() => order.Add("after done"));
        promise.Lock(1);
        promise.Resolve(reply);
        promise.ReleaseLock(1);
        Assert.Empty(order);
    }

    [Fact]
    public void ANegativeCountIsLoggedAndHoldsTheCallbacks()
    {
        using var log = new Zelvo.Core.Tests.LogCapture();
        var promise = Watched();
        promise.Resolve(null);
        // Nothing is held, so this release takes the count from 0 to -1, which is the number in
        // the logged line.
        promise.ReleaseLock(1);

        Assert.Empty(order);
        Assert.Equal("Error ResponsePromise: something went wrong number of lock is negative :-1", Assert.Single(log.Lines));
        // Adding 1 to -1 brings the count back to 0, so the next Resolve delivers without a
        // further release.
        promise.Lock(1);
        promise.Resolve(reply);
        Assert.Equal(["data", "after data", "done", "after done"], order);
    }

    [Fact]
    public void ANullReplyMarksResolvedAndALaterDoneRunsAtOnceWithNull()
    {
        var promise = new ResponsePromise();
        promise.Resolve(null);
        // Starts as a non-null value, so the null checked below can only have come from the
        // callback.
        ServerResponse? seen = reply;
        promise.Done(r => seen = r);

        Assert.True(promise.isResolved);
        Assert.Null(seen);
    }

    [Fact]
    public void OnAResolvedPromiseOnlyANewCompletionCallbackRuns()
    {
        var promise = Watched();
        promise.Resolve(reply);
        // Drops the four labels of the first delivery, leaving only what the late registrations
        // add.
        order.Clear();
        promise.OnDataRecieved(() => order.Add("late data")).OnAfterDone(() => order.Add("late after"));
        promise.Done(_ => order.Add("late done"));

        Assert.Equal(["late done"], order);
    }

    [Fact]
    public void AfterCancelNobodyIsToldButTheReplyIsKept()
    {
        var promise = Watched();
        promise.CancelRequest();
        promise.Resolve(reply);
        Assert.Empty(order);
        Assert.Same(reply, promise.Data);

        // Cancelling removed the four earlier callbacks but not the resolved state, so a
        // completion added now runs at once.
        promise.Done(_ => order.Add("new"));
        Assert.Equal(["new"], order);
    }

    // Ways a callback can touch the promise while it delivers: every callback is still told exactly once, completion
    // after the data lists.
    public static TheoryData<string> Interleavings =>
        ["data releases the last hold", "after data releases the last hold", "data adds a completion",
         "completion holds and releases", "completion adds a completion", "a release before the reply"];

    [Theory]
    [MemberData(nameof(Interleavings))]
    public void EachCallbackRunsOnceWhateverTheOrderOfHoldsAndReleases(string how)
    {
        var promise = new ResponsePromise();
        // Lets the completion register its extra callback only once, even if it should be run
        // again.
        var late = false;
        promise.OnDataRecieved(() =>
        {
            order.Add("data");
            if (how == "data releases the last hold")
                promise.ReleaseLock(1);
            if (how == "data adds a completion")
                promise.Done(_ => order.Add("late done"));
        });
        promise.OnAfterDataRecived(_ =>
        {
            order.Add("after data");
            if (how == "after data releases the last hold")
                promise.ReleaseLock(1);
        });
        promise.Done(_ =>
        {
            order.Add("done");
            if (how == "completion holds and releases")
            {
                promise.Lock(1);
                promise.ReleaseLock(1);
            }
            if (how == "completion adds a completion" && !late)
            {
                late = true;
                promise.Done(_ => order.Add("late done"));
            }
        });
        promise.OnAfterDone(() => order.Add("after done"));
        // The hold must exist before Resolve, so that the release inside a data callback is the
        // one that ends it. In the last case the hold is taken and let go again before the reply,
        // leaving the count at 0.
        if (how.Contains("releases the last hold") || how == "a release before the reply")
            promise.Lock(1);
        if (how == "a release before the reply")
            promise.ReleaseLock(1);

        promise.Resolve(reply);

        // Both cases that add a completion expect the same list. One added during the data phase
        // still queues behind the completion registered earlier, and one added by a running
        // completion still comes before the after-done list.
        string[] expected = how.Contains("adds a completion")
            ? ["data", "after data", "done", "late done", "after done"]
            : ["data", "after data", "done", "after done"];
        Assert.Equal(expected, order);
    }

    // A loading overlay holds the reply twice: once for its own fade (let go from the data callback) and once for the
    // page; the screen and the overlay are told once each, whichever of the reply and the fade ends first.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplyBehindALoadingOverlayTellsTheScreenOnceWhicheverEndsFirst(bool replyFirst)
    {
        var promise = new ResponsePromise();
        var released = false;
        promise.Lock(2);
        promise.OnDataRecieved(() =>
        {
            // Only one of the two holds belongs to this callback, so a repeated data call must not
            // release the other.
            if (released)
                return;
            released = true;
            promise.ReleaseLock(1);
        });
        promise.OnAfterDone(() => order.Add("overlay hidden"));
        promise.Done(_ => order.Add("screen"));
        if (replyFirst)
        {
            // Reply first: the data callback takes the count from 2 to 1 inside Resolve, and the
            // release below delivers. In the other branch the release takes it from 2 to 1, and
            // the data callback ends the last hold while Resolve is still running.
            promise.Resolve(reply);
            promise.ReleaseLock(1);
        }
        else
        {
            promise.ReleaseLock(1);
            promise.Resolve(reply);
        }

        Assert.Equal(["screen", "overlay hidden"], order);
    }
}
