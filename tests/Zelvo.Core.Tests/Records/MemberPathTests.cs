/*
 * Checks both directions of member paths: a lambda turned into dotted text, and such text read
 * back from an object by reflection. PathReply and PathData supply a nested chain with null links
 * and a private field.
 */
using Zelvo.Core.Api.Common;
using Zelvo.Tests.Core.Support;

namespace Zelvo.Tests.Core.Records;

public sealed class PathReply : ServerResponse
{
    public PathData? data;
}

public sealed class PathData
{
    public Team? teamInfo;
    /// <summary>
    /// Differs from the property only in case, so reading "data.hidden" must reach this private
    /// field.
    /// </summary>
    private int hidden = 5;

    public int Hidden => hidden;
}

[Collection(Zelvo.Core.Tests.GlobalState.Name)]
public sealed class MemberPathTests
{
    [Fact]
    public void AMemberChainBecomesItsDottedPath()
    {
        // The reply's data is null, so the lambda can only be inspected; running it would throw.
        Assert.Equal("data.teamInfo.user", ExpressionOperator.GetFieldPath(new PathReply(), r => r.data!.teamInfo!.user));
        Assert.Equal("data", ExpressionOperator.GetFieldPath(new PathReply(), r => r.data));
        // Boxing the number wraps the chain in a conversion, which the path must look through.
        Assert.Equal("data.teamInfo.id", ExpressionOperator.GetFieldPath(new PathReply(), r => (object)r.data!.teamInfo!.id));
    }

    [Fact]
    public void APathReadsFieldsAndPropertiesPublicOrNot()
    {
        var reply = new PathReply { data = new PathData { teamInfo = new Team { id = 8 } } };

        Assert.Equal(8L, ExpressionOperator.GetPropertyValue(reply, "data.teamInfo.id"));
        Assert.Equal(5, ExpressionOperator.GetPropertyValue(reply, "data.hidden"));
        Assert.Equal("fail", ExpressionOperator.GetPropertyValue(new PathReply { status = "fail" }, "status"));
        Assert.Null(ExpressionOperator.GetPropertyValue(reply, " "));
    }

    [Fact]
    public void ANullOnTheWayGivesNullAndAMissingMemberIsLogged()
    {
        using var log = new Zelvo.Core.Tests.LogCapture();
        var reply = new PathReply { data = new PathData() };

        Assert.Null(ExpressionOperator.GetPropertyValue(reply, "data.teamInfo.name"));
        Assert.Empty(log.Lines);
        // A wrong name also gives null, so only the log line tells it from a null on the way.
        Assert.Null(ExpressionOperator.GetPropertyValue(reply, "data.teamInfoo"));
        Assert.Equal("Error: [GetPropertyValue] 'teamInfoo' not found on type 'Zelvo.Tests.Core.Records.PathData'", Assert.Single(log.Lines));
    }
}
