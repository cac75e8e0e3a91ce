namespace Zelvo.Core.Api.Common;

/// <summary>The current version of a versioned download.</summary>
public class HelpVersionResponse : DataResponse<int>
{
}
