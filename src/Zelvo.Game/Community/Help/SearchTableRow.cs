using Zelvo.Core.Api.Startup;

namespace Zelvo.Game.Community.Help;

/// <summary>One search result: a question across all topics that opens to its first answer.</summary>
public sealed class SearchTableRow : HelpExpander
{
    public long id { get; private set; }

    protected override bool OpensWithStart => false;

    public void SetData(SearchDataItem item)
    {
        id = item.id;
        Fill(item.key ?? "", item.value ?? "");
    }
}
