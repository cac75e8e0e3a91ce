namespace Zelvo.Core.Api.Players;

/// <summary>
/// A player's stored face layout. <c>shirtName</c> is never sent: whoever shows the face sets it to the owning
/// club's home kit first.
/// </summary>
[Serializable]
public class UserPlayerFace
{
    public string? layout_data;
    public int layout_version;
    public int updated_at;
    public long userplayer_id;
    public string? shirtName;
}
