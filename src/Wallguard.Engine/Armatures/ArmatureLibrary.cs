/*
 * Turns armature JSON into ArmatureData and remembers each result per session and path. Load looks
 * in the session's cache and on a miss goes through Read, which loads the text and hands it to
 * Parse; Parse wraps Build and reports bad content as FormatException, which Read logs and turns
 * into null. Build works in a fixed order: the parts are read and sorted first, because the
 * animation tracks refer to them by their position in the sorted list and take their rest poses
 * from there.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Wallguard.Engine.Animation;
using Wallguard.Engine.Core;
using Wallguard.Engine.Platform;
using Wallguard.Engine.Tweens;

namespace Wallguard.Engine.Armatures;

/// <summary>Loads armature files ("*.armature.json" under the packaged resources) by resource path, once each.</summary>
public static class ArmatureLibrary
{
    // Each session reads its own assets folder.
    private static readonly SessionLocal<Dictionary<string, ArmatureData?>> Caches = new(static () => new(StringComparer.Ordinal));

    /// <summary>The armature at <paramref name="path"/> (without ".json"), or none (and one error line) when it is missing or malformed.</summary>
    public static ArmatureData? Load(string path)
    {
        var cache = Caches.Value;
        // The lock is held through the read, so two threads asking for the same path load it once
        // and the second gets the first one's result.
        lock (cache)
        {
            if (!cache.TryGetValue(path, out var data))
            {
                data = Read(path);
                // A null result is stored too, so a missing or malformed file is logged once and
                // not tried again in that session. Callers of one path share the same instance.
                cache[path] = data;
            }

            return data;
        }
    }

    /// <summary>Parses an armature from its JSON text; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static ArmatureData Parse(string json, string name)
    {
        try
        {
            // The document is disposed on return, so the built data may hold only strings and
            // numbers taken from it, not a JsonElement.
            using var document = JsonDocument.Parse(json);
            return Build(document.RootElement, name);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        catch (Exception e) when (e is InvalidOperationException or IndexOutOfRangeException)
        {
            // Thrown by the reader for a value of the wrong kind, or a pivot with fewer than two numbers.
            throw new FormatException(e.Message, e);
        }
    }

    private static ArmatureData? Read(string path)
    {
        string? json = Resources.LoadText(path);
        if (json == null)
        {
            Log.Error("armature not found: " + path);
            return null;
        }

        try
        {
            return Parse(json, path);
        }
        catch (FormatException e)
        {
            Log.Error("armature " + path + " is malformed: " + e.Message);
            return null;
        }
    }

    private static ArmatureData Build(JsonElement root, string fallbackName)
    {
        // A name that is absent or null falls back to the caller's; through Load that is the
        // resource path.
        var data = new ArmatureData(root.TryGetProperty("name", out var n) ? n.GetString() ?? fallbackName : fallbackName);
        var parts = new List<(ArmaturePartData Part, int Index)>();
        int index = 0;
        foreach (var part in Required(root, "parts").EnumerateArray())
        {
            string partName = Required(part, "name").GetString() ?? throw new FormatException("a part has no name");
            string? sprite = part.TryGetProperty("sprite", out var s) ? s.GetString() : null;
            var pivot = part.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : new Vector2(0.5f, 0.5f);
            var rest = new PartPose
            {
                X = Number(part, "x", 0f),
                Y = Number(part, "y", 0f),
                Rotation = Number(part, "rotation", 0f),
                ScaleX = Number(part, "scaleX", 1f),
                ScaleY = Number(part, "scaleY", 1f),
                Alpha = Number(part, "alpha", 1f),
            };
            // Without an "order" a part takes its place in the file. For parts a, b with order 0,
            // and c, the orders are 0, 0 and 2; a and b tie, and the listing index keeps a behind
            // b.
            parts.Add((new ArmaturePartData(partName, sprite, pivot, rest, (int)Number(part, "order", index)), index));
            index++;
        }

        // Stable order: by draw order, then as listed.
        parts.Sort(static (a, b) => a.Part.Order != b.Part.Order ? a.Part.Order.CompareTo(b.Part.Order) : a.Index.CompareTo(b.Index));
        // The list must be final before the animations are built, since each track stores an index
        // into it.
        foreach (var (part, _) in parts)
        {
            data.Parts.Add(part);
        }

        foreach (var animation in Required(root, "animations").EnumerateArray())
        {
            data.Animations.Add(BuildAnimation(animation, data));
        }

        if (data.Animations.Count == 0)
        {
            throw new FormatException("no animations");
        }

        return data;
    }

    private static ArmatureAnimationData BuildAnimation(JsonElement element, ArmatureData data)
    {
        string name = Required(element, "name").GetString() ?? throw new FormatException("an animation has no name");
        // A play count of 0, also the default, repeats for ever, because playback completes only
        // when the count is above 0.
        var animation = new ArmatureAnimationData(name, Number(element, "duration", 1f), (int)Number(element, "playTimes", 0f));
        if (element.TryGetProperty("tracks", out var tracks))
        {
            foreach (var track in tracks.EnumerateArray())
            {
                string partName = Required(track, "part").GetString() ?? string.Empty;
                int partIndex = data.PartIndex(partName);
                if (partIndex < 0)
                {
                    throw new FormatException("animation " + name + " keys unknown part " + partName);
                }

                animation.Tracks.Add(BuildTrack(track, partIndex, data.Parts[partIndex].Rest));
            }
        }

        if (element.TryGetProperty("events", out var events))
        {
            foreach (var e in events.EnumerateArray())
            {
                // An event without "t" sits at 0, which playback raises as soon as the animation
                // starts.
                animation.Events.Add(new ArmatureFrameEvent(Number(e, "t", 0f), Required(e, "name").GetString() ?? string.Empty));
            }
        }

        return animation;
    }

    /// <summary>
    /// Splits keyframes that may each set several properties into one track per property,
    /// rescanning the frames for each. A property that no frame mentions stays null and so remains
    /// at rest.
    /// </summary>
    private static ArmatureTrack BuildTrack(JsonElement track, int partIndex, PartPose rest)
    {
        var properties = new AnimationTrack?[(int)PartProperty.Count];
        var keys = new List<Keyframe>();
        for (int p = 0; p < properties.Length; p++)
        {
            var property = (PartProperty)p;
            string key = KeyName(property);
            keys.Clear();
            foreach (var frame in Required(track, "keys").EnumerateArray())
            {
                if (!frame.TryGetProperty(key, out var value))
                {
                    continue;
                }

                // Only the first listed frame that has the property decides whether a rest key is
                // added. With a rest x of 10 and a first key of 30 at 0.5, the track becomes 10 at
                // 0, then 30 at 0.5; a first key at 0 adds nothing.
                float time = Number(frame, "t", 0f);
                if (keys.Count == 0 && time > 0f)
                {
                    // Before its first key a property moves from the rest pose.
                    keys.Add(new Keyframe(0f, rest[property]));
                }

                keys.Add(new Keyframe(time, value.GetSingle(), EaseOf(frame)));
            }

            if (keys.Count > 0)
            {
                // The list is reused for the next property, so the track gets its own array.
                properties[p] = new AnimationTrack(string.Empty, AnimatedProperty.Custom, keys.ToArray());
            }
        }

        return new ArmatureTrack(partIndex, properties);
    }

    /// <summary>
    /// Alpha is the fallback arm, so a property added to the enum needs its own arm here or it
    /// would read the "alpha" keys.
    /// </summary>
    private static string KeyName(PartProperty property) => property switch
    {
        PartProperty.X => "x",
        PartProperty.Y => "y",
        PartProperty.Rotation => "rotation",
        PartProperty.ScaleX => "scaleX",
        PartProperty.ScaleY => "scaleY",
        _ => "alpha",
    };

    private static Ease EaseOf(JsonElement frame)
    {
        if (!frame.TryGetProperty("ease", out var ease))
        {
            return Ease.Linear;
        }

        // An unknown or null ease name gives linear motion instead of rejecting the file.
        return Enum.TryParse(ease.GetString(), ignoreCase: true, out Ease parsed) ? parsed : Ease.Linear;
    }

    private static JsonElement Required(JsonElement element, string name)
    {
        return element.TryGetProperty(name, out var value) ? value : throw new FormatException("missing \"" + name + "\"");
    }

    /// <summary>
    /// Accepts a JSON number or a string holding one. The fallback covers only an absent property:
    /// a null value becomes an empty string, which fails to parse with a FormatException.
    /// </summary>
    private static float Number(JsonElement element, string name, float fallback)
    {
        if (!element.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        // The invariant culture makes "0.5" read the same whatever the player's regional settings.
        return value.ValueKind == JsonValueKind.Number
            ? value.GetSingle()
            : float.Parse(value.GetString() ?? string.Empty, CultureInfo.InvariantCulture);
    }
}
