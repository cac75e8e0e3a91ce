using Zelvo.Engine.Diagnostics;

namespace Zelvo.Tests.Engine;

public class IdleTrimTests
{
    private const long Enough = IdleTrim.WorthBytes;

    /// <summary>A trim at 0 s, then input at 20 s and a draw at 21 s; asked at the given time with the given allocation.</summary>
    [Theory]
    [InlineData(23.0, Enough, true)]
    [InlineData(21.9, Enough, false)] // the player touched the window under two seconds ago
    [InlineData(23.0, Enough - 1, false)] // too little let go since the last trim to be worth a collection
    public void A_trim_waits_for_the_player_to_pause_after_enough_work(double now, long allocated, bool due)
    {
        var trim = new IdleTrim();
        trim.Trimmed(0, 0);
        trim.Input(20);
        trim.Drew(21);
        Assert.Equal(due, trim.Due(now, allocated));
    }

    [Fact]
    public void Nothing_is_trimmed_while_the_screen_moves_nor_twice_within_the_gap()
    {
        var trim = new IdleTrim();
        for (var t = 0.0; t < 5; t += 1.0 / 60)
        {
            trim.Drew(t);
            Assert.False(trim.Due(t, Enough));
        }

        Assert.True(trim.Due(5 + IdleTrim.StillSeconds, Enough));
        trim.Trimmed(6, Enough);
        Assert.False(trim.Due(6 + IdleTrim.GapSeconds - 0.1, 3 * Enough));
        Assert.True(trim.Due(6 + IdleTrim.GapSeconds, 3 * Enough));
    }

    [Fact]
    public void Resident_memory_grown_outside_the_managed_heap_makes_a_trim_due_and_is_read_only_at_rest_once_a_gap()
    {
        var trim = new IdleTrim();
        var resident = 100L << 20;
        var looks = 0;
        long Look()
        {
            looks++;
            return resident;
        }

        trim.Trimmed(0, 0, resident);
        trim.Input(20);
        Assert.False(trim.Due(21, 0, Look)); // the player is still at it: nothing is read
        Assert.Equal(0, looks);

        resident += Enough - 1;
        Assert.False(trim.Due(23, 0, Look));
        resident += 1;
        for (var t = 23.0; t < 23 + IdleTrim.GapSeconds - 0.1; t += 1.0 / 60)
            Assert.False(trim.Due(t, 0, Look));
        Assert.Equal(1, looks);
        Assert.True(trim.Due(23 + IdleTrim.GapSeconds, 0, Look));

        // What the trim could not give back is the new measure: live memory does not make a trim due again and again.
        trim.Trimmed(34, 0, resident);
        Assert.False(trim.Due(34 + 3 * IdleTrim.GapSeconds, 0, Look));
    }

    /// <summary>
    /// A torn-down scene frees its large pixel blocks; the next scene's must still be mapped on their own, not cut
    /// from the C heap (where the holes they leave stay resident). The C library marks a block mapped on its own in
    /// the word before it.
    /// </summary>
    [Fact]
    public unsafe void Large_blocks_stay_mapped_on_their_own_after_larger_ones_were_freed()
    {
        if (!OperatingSystem.IsLinux() || !MemoryRelease.KeepLargeBlocksMapped())
            return;
        const nuint IsMapped = 2;
        // Sizes no hole of the heap could hold, so that the block is placed by the rule alone.
        var old = System.Runtime.InteropServices.NativeMemory.Alloc(30 << 20);
        System.Runtime.InteropServices.NativeMemory.Free(old);
        var next = System.Runtime.InteropServices.NativeMemory.Alloc(24 << 20);
        try
        {
            Assert.NotEqual((nuint)0, ((nuint*)next)[-1] & IsMapped);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(next);
        }
    }
}
