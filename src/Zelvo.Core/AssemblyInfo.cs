namespace Zelvo.Core;

internal static class AssemblyMarker { }
