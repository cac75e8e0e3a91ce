using Newtonsoft.Json;
using Zelvo.Core.Api.Common;
using Zelvo.Core.State;

namespace Zelvo.Core.Api.Messages;

/// <summary>One message of a support ticket.</summary>
public class IssueTrack : ServerObject
{
    /// <summary>The group of the user's own lines; staff lines have a group below <see cref="FirstUserGroup"/>.</summary>
    public const int UserGroup = 5;
    public const int FirstUserGroup = 4;

    public string? content;
    public int date;
    public int group;
    public string? teamname;

    public IssueTrack(string? content)
    {
        this.content = content;
        teamname = InstanceManager.Instance?.me?.teamname;
        date = ServerTimeHelper.ServerTimeStamp;
        group = UserGroup;
    }

    /// <summary>The user wrote this line, not the staff.</summary>
    [JsonIgnore]
    public bool IsUsers => group >= FirstUserGroup;
}

/// <summary>One support ticket.</summary>
public class IssueMessageData : ServerObject
{
    /// <summary>Oldest first.</summary>
    public IssueTrack[]? Issuetrack;
    public string? issuecategory;
    public int issuecategory_id;
    public long requster_id;
    public string? requster_teamname;
    public string? state;
    public string? subject;
    public long user_id;
    public string? user_teamname;

    /// <summary>A ticket the signed-in user has just opened.</summary>
    public IssueMessageData(long id, int categoryId, string? subject, string? content)
    {
        this.id = id;
        this.subject = subject;
        issuecategory_id = categoryId;
        var me = InstanceManager.Instance?.me;
        user_id = me?.id ?? 0;
        user_teamname = me?.teamname;
        Issuetrack = [new IssueTrack(content)];
    }

    /// <summary>Appends a line by the signed-in user.</summary>
    public void AddIssue(string? content) => Issuetrack = [.. Issuetrack ?? [], new IssueTrack(content)];
}
