namespace Zelvo.Shaping;

internal static class AssemblyMarker { }
