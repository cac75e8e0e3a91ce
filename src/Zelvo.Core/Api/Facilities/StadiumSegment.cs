namespace Zelvo.Core.Api.Facilities;

/// <summary>The stadium parts; the names are the fields of the stadium records, in lower case the server's part types.</summary>
public enum StadiumSegment
{
    Dressing = 0,
    Museum = 1,
    Parking = 2,
    Pitchgrass = 3,
    Restaurant = 4,
    Scoreboard = 5,
    Seat = 6,
}
