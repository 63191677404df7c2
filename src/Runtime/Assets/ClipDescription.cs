/*
 * Turns a clip's stored JSON into a runtime AnimationClip: Parse deserializes into this class,
 * then copies length, loop flag and events across.
 */
using System.Text.Json;
using Runtime.Animation;

namespace Runtime.Assets;

/// <summary>An animation clip stored in a bundle (JSON): its length, whether it loops, and its events.</summary>
internal sealed class ClipDescription
{
    public float Length { get; set; }
    public bool Loop { get; set; }
    public List<EventDescription>? Events { get; set; }

    public sealed class EventDescription
    {
        public float Time { get; set; }
        public string Function { get; set; } = "";
    }

    /// <summary>
    /// Gives null for malformed JSON and also for the bare JSON literal null, which deserializes
    /// without an exception.
    /// </summary>
    public static AnimationClip? Parse(string name, string json)
    {
        ClipDescription? description;
        try
        {
            description = JsonSerializer.Deserialize<ClipDescription>(json, ObjectDescription.Json);
        }
        catch (JsonException)
        {
            return null;
        }

        if (description is null)
            return null;
        var clip = new AnimationClip(name, description.Length, description.Loop);
        // Absent events count as none; the sort is stable, so events sharing a time keep their
        // stored order.
        foreach (var e in (description.Events ?? []).OrderBy(e => e.Time))
            clip.Events.Add(new AnimationEvent(e.Time, e.Function));
        return clip;
    }
}
