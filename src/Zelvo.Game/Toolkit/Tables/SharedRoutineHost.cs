using System.Collections;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Toolkit.Tables;

/// <summary>
/// A scene node whose only task is to run routines that must go on after their starter is hidden: a table's rows are
/// drawn while its page is closed. It lives with the scene, so a restart makes a new one.
/// </summary>
public sealed class SharedRoutineHost : Component
{
    public const string NodeName = "CoroutineAgent";

    private static SharedRoutineHost? instance;

    public static SharedRoutineHost For(Scene scene)
    {
        if (instance is { IsAlive: true } host && host.Node.Scene == scene)
            return host;
        var node = new Node(NodeName);
        instance = node.AddComponent<SharedRoutineHost>();
        scene.Mount(node);
        return instance;
    }

    public static Routine Run(Scene scene, IEnumerator routine) => For(scene).StartRoutine(routine);
}
