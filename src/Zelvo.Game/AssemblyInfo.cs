namespace Zelvo.Game;
internal static class AssemblyMarker { }
