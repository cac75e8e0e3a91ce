using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Startup;

/// <summary>The version gate's reply: per store key, the lowest version that may run and the newest one.</summary>
public class VersionResponse : ServerResponse
{
    public Dictionary<string, VersionDetail>? data;

    public struct VersionDetail
    {
        public string? min;
        public string? latest;
        public string? updatelink;
        public long time;
    }
}
