using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Startup;

/// <summary>The help texts by topic, with the entries the help search offers.</summary>
public class HelpResponse : DataResponse<Dictionary<string, HelpData>>
{
    public SearchDataItem[]? searchList;
}

/// <summary>One help topic; each content key is a heading with the lines shown under it.</summary>
public class HelpData
{
    public string? logo;
    public string? title;
    public string? desc;
    public Dictionary<string, string[]>? content;
}

public class SearchDataItem : ServerObject
{
    public string? key;
    public string? value;
}
