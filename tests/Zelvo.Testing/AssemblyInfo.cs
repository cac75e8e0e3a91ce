namespace Zelvo.Testing;
internal static class AssemblyMarker { }
