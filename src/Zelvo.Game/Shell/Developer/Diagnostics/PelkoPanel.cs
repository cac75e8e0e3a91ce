using Zelvo.Core.Api.Common;
using Zelvo.Core.Transport;
using Zelvo.Engine.Kit;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Shell.Developer.Diagnostics;

/// <summary>A test panel: it lists the names the development server's test route answers, one row each.</summary>
public sealed class PelkoPanel : Component
{
    public const string TestPath = "Plenvark/fc/users/test";

    public Func<Node>? rowPrefab;
    public UIGrid? gird;

    public sealed class TestData
    {
        public User[]? data;
    }

    public sealed class User
    {
        public string? name;
    }

    public void Play() =>
        HttpWebRequestSender.Instance.SendPostRequest(new HttpPostRequestData(DevelopmentServer.Address + TestPath, " ", onComplete, false, false, 10, true));

    public void onComplete(HttpPostResponseData response)
    {
        // An error page instead of the list adds no rows.
        ServerJson.TryRead<TestData>(response.Response, out var reply, out _);
        foreach (var user in reply?.data ?? [])
        {
            if (rowPrefab == null || gird == null)
                break;
            var row = Scene.Instantiate(rowPrefab, gird.Node);
            row.SetActive(true);
            row.Get<rowManager>()?.SetData(user);
        }

        gird?.Reposition();
    }
}
