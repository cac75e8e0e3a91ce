namespace Zelvo.Engine;
internal static class AssemblyMarker { }
