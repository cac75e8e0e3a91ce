/*
 * Pins the small library's pairs, first-match search and percentage split. The search tests record
 * what the predicate saw, or use the Tracked sequence to see whether its enumerator was disposed
 * after an exception.
 */
using Zelvo.Core.Helpers;
using Zelvo.Core.Helpers.RLib;
using Zelvo.Core.Helpers.RLib.math;
using Zelvo.Core.Helpers.RLib.Types;

namespace Zelvo.Core.Tests.Helpers;

public class RLibTests
{
    [Fact]
    public void Pairs_share_by_reference_and_spairs_copy()
    {
        var pair = Methods.make_pair(3, 7);
        var alias = pair;
        // Both variables hold the same object, so the write shows through pair; the spair below is
        // a value type, and changing its copy leaves it at 3.
        alias.First = 4;
        Assert.Equal((4, 7), (pair.First, pair.Second));

        var spair = Methods.make_spair(3, "seven");
        var copy = spair;
        copy.First = 4;
        Assert.Equal((3, "seven"), (spair.First, spair.Second));
        Assert.Equal((0, (string?)null), (new Pair<int, string?>().First, new Pair<int, string?>().Second));
    }

    [Fact]
    public void Finds_the_first_match_and_looks_no_further()
    {
        var examined = new List<string>();
        // "cc" would match too, so the examined list ending at "bb" proves that the search stops
        // at the first match.
        var found = Linq.SafeFirst(["a", "bb", "cc", "d"], s => { examined.Add(s); return s.Length == 2; });

        Assert.Equal("bb", found);
        Assert.Equal(["a", "bb"], examined);
        Assert.Null(Linq.SafeFirst(Array.Empty<string>(), _ => true));
        Assert.Null(Linq.SafeFirst(["a"], s => s == "z"));
    }

    [Fact]
    public void Finds_optional_values()
    {
        int?[] values = [null, 2, 3];
        // A comparison with null is false, so the leading null is passed over and 2 is found.
        Assert.Equal(2, Linq.SafeFirst(values, v => v > 1));
        Assert.Null(Linq.SafeFirst(values, v => v > 5));
        // A matched null looks the same as no match, so callers can't tell the two apart from the
        // result.
        Assert.Null(Linq.SafeFirst(values, v => v is null));
    }

    [Fact]
    public void Releases_the_sequence_also_when_the_predicate_fails()
    {
        var sequence = new Tracked();
        Assert.Throws<InvalidOperationException>(() => Linq.SafeFirst(sequence, _ => throw new InvalidOperationException()));
        Assert.True(sequence.Disposed);

        var other = new Tracked();
        Assert.Throws<InvalidOperationException>(() => other.ForEach(_ => throw new InvalidOperationException()));
        Assert.True(other.Disposed);
    }

    /// <summary>
    /// The second share is what the first leaves of 100, so the two always add up: 1 of 3 gives 33
    /// and 67. A zero sum gives 0 and 100 instead of dividing by zero, and -1 of 2 gives -50 and
    /// 150.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 33, 67)]
    [InlineData(0, 0, 0, 100)]
    [InlineData(5, 0, 100, 0)]
    [InlineData(-1, 3, -50, 150)]
    public void Splits_two_values_into_whole_percentages(int first, int second, int share, int rest)
    {
        var pair = basicMath.CalculatePercentagePair(first, second);
        Assert.Equal((share, rest), (pair.First, pair.Second));
    }

    [Fact]
    public void Splits_two_values_into_percentages()
    {
        var pair = basicMath.CalculatePercentagePair(1f, 3f);
        Assert.Equal((25f, 75f), (pair.First, pair.Second));
    }

    private sealed class Tracked : IEnumerable<string>
    {
        public bool Disposed { get; private set; }

        /// <summary>
        /// As an iterator, this runs nothing until the first MoveNext. When the consumer throws at
        /// "x", the finally block runs only if the enumerator is disposed, which is what Disposed
        /// reports.
        /// </summary>
        public IEnumerator<string> GetEnumerator()
        {
            try
            {
                yield return "x";
            }
            finally
            {
                Disposed = true;
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
