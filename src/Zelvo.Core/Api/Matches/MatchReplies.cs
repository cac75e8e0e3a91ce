/*
 * Gives three match calls their reply types, each carrying an array as its data.
 */
using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Matches;

public class MatchGetLiveSubstituesResponse : DataResponse<MatchSubstute[]>
{
}

public class MatchScheduleNotificationResponse : DataResponse<MatchItem[]>
{
}

public class EventAnimationsResponse : DataResponse<EventAnimationItem[]>
{
}
