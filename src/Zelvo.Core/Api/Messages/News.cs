/*
 * Holds one news item; intentaction starts as ViewAction, so an item sent without that field keeps
 * the view action.
 */
using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Messages;

public class NewsData : ServerObject
{
    public const string ViewAction = "android.intent.action.VIEW";

    public string? storename;
    public string? title;
    public string? content;
    public string? image_url;
    public string? intent;
    public string? extra;
    public string? intentaction = ViewAction;
}
