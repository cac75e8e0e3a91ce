using Zelvo.Core.State;

namespace Zelvo.Game.Shell.Developer.Diagnostics;

/// <summary>Where the developer diagnostics send their test calls: the development server on this machine.</summary>
public static class DevelopmentServer
{
    public static string Address => ClientCore.IsStarted ? WithSlash(ClientCore.Config.Server.LocalServerAddress) : "http://127.0.0.1:5080/";

    private static string WithSlash(string address) => address.EndsWith('/') ? address : address + "/";
}
