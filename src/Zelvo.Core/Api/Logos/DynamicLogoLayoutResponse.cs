/*
 * Turns the body of a logo or face call into one flat reply. FromJson parses the envelope, copies
 * its status and message, lifts the row's fields up and checks the layout through LogoLayoutRules.
 * A successful status can still come with a null layout, so callers must look at both.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Api.Logos;

/// <summary>
/// Any club's logo or player's face for the texture service; <c>layout</c> is the layout's JSON text. Whatever the
/// server answers becomes such a reply, so the service can always fall back to its own pictures.
/// </summary>
public class DynamicLogoLayoutResponse : ServerResponse
{
    public const string EmptyMessage = "Empty dynamic logo response";
    public const string InvalidMessage = "Invalid dynamic logo response";
    public const string InvalidLayoutMessage = "Invalid dynamic logo layout response";

    public string? layout;
    public string? homekit;
    public int layout_version;
    public int updated_at;

    public static DynamicLogoLayoutResponse FromJson(string? text)
    {
        // Starts out failed, so the early returns for an empty body and a null envelope need only
        // the right message.
        var reply = new DynamicLogoLayoutResponse { status = FailStatus, message = EmptyMessage };
        if (string.IsNullOrEmpty(text))
            return reply;
        try
        {
            var raw = ServerJson.Read<DynamicLogoLayoutRawResponse>(text);
            if (raw == null)
            {
                reply.message = InvalidMessage;
                return reply;
            }

            reply.status = raw.status;
            reply.message = raw.message;
            reply.userInfo = raw.userInfo;
            if (raw.data is not { } row)
                return reply;
            reply.homekit = row.homekit;
            reply.layout_version = row.layout_version;
            reply.updated_at = row.updated_at;
            // Comes last, since ReadLayout throws FormatException for a text that is no layout:
            // the catch then turns the status to fail, while the row's home kit, version and time
            // stay set.
            reply.layout = LogoLayoutRules.ReadLayout(row.layout_data);
            return reply;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Error(InvalidLayoutMessage + ": " + e.Message + " json=" + text);
            reply.status = FailStatus;
            reply.message = InvalidLayoutMessage;
            reply.layout = null;
            return reply;
        }
    }
}
