using Newtonsoft.Json.Linq;

namespace Zelvo.LocalServer.Http;

/// <summary>What a route hands back; the dispatcher turns it into the HTTP reply.</summary>
public abstract record Answer
{
    public static Answer Ok(JToken? data = null, Text? message = null) => new EnvelopeAnswer(data, message);

    public static Answer Raw(string body, string contentType = "application/json; charset=utf-8", int status = 200) =>
        new RawAnswer(status, contentType, body);

    public static Answer Status(int status, Text? message = null) => new StatusAnswer(status, message);
}

/// <summary>A successful envelope: status "success", the message, the user information and the data.</summary>
public sealed record EnvelopeAnswer(JToken? Data, Text? Message) : Answer;

/// <summary>A body written as it stands (downloads, pages, test routes).</summary>
public sealed record RawAnswer(int StatusCode, string ContentType, string Body) : Answer;

/// <summary>An envelope with a chosen HTTP status and no data (the availability check answers 403 when taken).</summary>
public sealed record StatusAnswer(int StatusCode, Text? Message) : Answer;
