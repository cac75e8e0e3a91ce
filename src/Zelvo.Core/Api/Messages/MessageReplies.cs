/*
 * Ties each list, search or profile reply to its payload type, so that a request can name the
 * closed class as its type argument.
 */
using Zelvo.Core.Api.Common;

namespace Zelvo.Core.Api.Messages;

public class MessagesListResponse : DataResponse<MessageItem[]>
{
}

public class IssueMessageResponse : DataResponse<IssueMessageData[]>
{
}

public class NewsResponse : DataResponse<NewsData[]>
{
}

public class SearchUserResponse : DataResponse<SearchUserData>
{
}

public class UserprofileResponse : DataResponse<UserprofileData>
{
}
