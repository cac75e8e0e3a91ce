using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Logos;

/// <summary>A club's stored logo row; <c>layout_data</c> is the layout document as JSON text.</summary>
public class TeamLogoRawData
{
    public long user_id;
    public string? layout_data;
    public int layout_version;
    public int updated_at;
}

/// <summary>A player's stored face row, with the club's home kit.</summary>
public class UserplayerLogoRawData
{
    public long userplayer_id;
    public string? layout_data;
    public int layout_version;
    public int updated_at;
    public string? homekit;
}

public class DynamicLogoLayoutRawData
{
    public long user_id;
    public long userplayer_id;
    public string? layout_data;
    public int layout_version;
    public int updated_at;
    public string? homekit;
}

public class TeamLogoRaw : DataResponse<TeamLogoRawData>
{
}

public class UserplayerLogoRaw : DataResponse<UserplayerLogoRawData>
{
}

public class DynamicLogoLayoutRawResponse : DataResponse<DynamicLogoLayoutRawData>
{
}

/// <summary>A club logo for the logo screen; <c>data</c> is the layout's JSON text, absent for a row without one.</summary>
public class TeamLogoResponse : ServerResponse
{
    public string? data;
    public int layout_version;
    public int updated_at;

    /// <summary>Status and message of the raw reply, the row's version and time, and its layout when it has one.</summary>
    public static TeamLogoResponse From(TeamLogoRaw raw)
    {
        var reply = new TeamLogoResponse { status = raw.status, message = raw.message };
        if (raw.data is { } row)
        {
            reply.layout_version = row.layout_version;
            reply.updated_at = row.updated_at;
            reply.data = LogoLayoutRules.ReadLayout(row.layout_data);
        }

        return reply;
    }
}

/// <summary>A player's face for the player panel; <c>data</c> is the layout's JSON text.</summary>
public class UserplayerLogoResponse : ServerResponse
{
    public const string InvalidMessage = "Invalid player logo response";

    public string? data;
    public int layout_version;
    public int updated_at;
    public string? homekit;

    public static UserplayerLogoResponse From(UserplayerLogoRaw? raw)
    {
        if (raw == null)
            return Replies.Fail<UserplayerLogoResponse>(InvalidMessage);
        var reply = new UserplayerLogoResponse { status = raw.status, message = raw.message };
        if (raw.data is { } row)
        {
            reply.layout_version = row.layout_version;
            reply.updated_at = row.updated_at;
            reply.homekit = row.homekit;
            reply.data = LogoLayoutRules.ReadLayout(row.layout_data);
        }

        return reply;
    }
}
