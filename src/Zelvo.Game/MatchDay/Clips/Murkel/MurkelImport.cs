using System.Collections;
using Newtonsoft.Json;
using Zelvo.Core.Helpers;
using Zelvo.Engine.Animation;

namespace Zelvo.Game.MatchDay.Clips.Murkel;

/// <summary>
/// Turns a clip document into an engine clip. A downloaded file may only move and scale its figures and call the five
/// clip functions; any other type, property or function is logged and skipped. The clip's x runs along the pitch,
/// its z across (the screen's y) and its y is the height, which stays in the depth and drives the scale.
/// </summary>
public static class MurkelImport
{
    public const string TAG = "ImportMurk";
    public const string Height = "m_LocalPosition.y";

    /// <summary>The document's wrap mode of a clip that starts over at its end.</summary>
    public const int LoopWrapMode = 2;

    public static readonly string[] Functions = ["OnStartEvent", "OnEndEvent", "OnGoalEvent", "OnSubstituteEvent", "OnCardEvent"];

    private static readonly Dictionary<string, ClipProperty> Properties = new()
    {
        ["m_LocalPosition.x"] = ClipProperty.PositionX,
        ["m_LocalPosition.z"] = ClipProperty.PositionY,
        [Height] = ClipProperty.PositionZ,
        ["m_LocalScale.x"] = ClipProperty.ScaleX,
        ["m_LocalScale.y"] = ClipProperty.ScaleY,
    };

    /// <summary>Reads the text; a text that is no clip document fails here.</summary>
    public static MurkelClip Read(string text) =>
        JsonConvert.DeserializeObject<MurkelClip>(text) ?? throw new JsonException("not a clip document");

    public static AnimationClip Import(string text)
    {
        var clip = Read(text);
        clip.CreateScales();
        var tracks = (clip.curves ?? []).Select(Track).OfType<ClipTrack>().ToList();
        return Build(clip, tracks);
    }

    public static AnimationClip ImportFromFile(string path)
    {
        using var reader = new StreamReader(path);
        return Import(reader.ReadToEnd());
    }

    /// <summary>Builds the clip one curve per frame, then hands it over.</summary>
    public static IEnumerator ImportAsync(string text, Action<AnimationClip> result)
    {
        var clip = Read(text);
        return Spread(clip, result);
    }

    private static IEnumerator Spread(MurkelClip clip, Action<AnimationClip> result)
    {
        clip.CreateScales();
        var tracks = new List<ClipTrack>();
        foreach (var curve in clip.curves ?? [])
        {
            if (Track(curve) is { } track)
                tracks.Add(track);
            yield return null;
        }

        result(Build(clip, tracks));
    }

    private static AnimationClip Build(MurkelClip clip, List<ClipTrack> tracks)
    {
        var events = new List<ClipEvent>();
        foreach (var e in clip.events ?? [])
        {
            if (e.function_name is { } name && Functions.Contains(name))
                events.Add(new ClipEvent(e.time, name, e.string_param));
            else
                Log.Warning("Skipped clip call " + e.function_name + " in " + clip.clipname, TAG);
        }

        // The clip keeps its own ending: a looping clip (2) starts over; the player knows no ping-pong (4) or held end (8).
        if (clip.wrapmode is 4 or 8)
            Log.Warning("Clip " + clip.clipname + " asks for wrap mode " + clip.wrapmode + "; it plays once", TAG);
        return new AnimationClip(clip.clipname ?? "", tracks, events) { Loop = clip.wrapmode == LoopWrapMode };
    }

    private static ClipTrack? Track(MurkelCurve curve)
    {
        if (curve.type != "Transform" || curve.property_name is not { } property || !Properties.TryGetValue(property, out var target))
        {
            Log.Warning("Skipped clip curve " + curve.type + "." + curve.property_name + " of " + curve.path, TAG);
            return null;
        }

        var keys = (curve.keys ?? []).Select(k => new Keyframe(k.time, k.value, k.intangent, k.outtangent));
        return new ClipTrack(curve.path ?? "", target, new Curve(keys));
    }
}
