/*
 * Creates pairs through generic methods, so callers can let the compiler infer both types.
 */
using Zelvo.Core.Helpers.RLib.Types;

namespace Zelvo.Core.Helpers.RLib;

public static class Methods
{
    public static Pair<T, U> make_pair<T, U>(T first, U second) => new(first, second);

    public static SPair<T, U> make_spair<T, U>(T first, U second) => new(first, second);
}
