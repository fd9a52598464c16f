/*
 * Builds functions of time that hold on to the arrays they are given. Keys at chosen moments are
 * searched in order, while evenly spread values are found by arithmetic in Locate, which DollyPath
 * shares for its waypoints.
 */
namespace Engine;

/// <summary>Makes curves for a <see cref="Clip"/> from values at moments, in order. A curve holds its end values.</summary>
public static class Keys
{
    public static Func<float, float> Of(Ease ease, params (float Seconds, float Value)[] keys) => Of(float.Lerp, ease, keys);

    /// <summary>
    /// Needs at least one key. The ease runs afresh between each two keys.
    /// </summary>
    public static Func<float, T> Of<T>(Func<T, T, float, T> mix, Ease ease, params (float Seconds, T Value)[] keys) => time =>
    {
        if (time <= keys[0].Seconds) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // A time on a key belongs to the span after it, so two keys at one moment make a jump,
            // not a division by zero.
            if (time >= keys[i].Seconds) continue;
            return mix(keys[i - 1].Value, keys[i].Value, ease.At(Maths.InverseLerp(keys[i - 1].Seconds, keys[i].Seconds, time)));
        }
        return keys[^1].Value;
    };

    /// <summary>A curve through values spread evenly from 0 to <paramref name="seconds"/>.</summary>
    public static Func<float, Quaternion> Even(float seconds, Quaternion[] values) => time =>
    {
        var (index, share) = Locate(time / seconds, values.Length);
        return Quaternion.Lerp(values[index], values[index + 1], share);
    };

    public static Func<float, Vector3> Even(float seconds, Vector3[] values) => time =>
    {
        var (index, share) = Locate(time / seconds, values.Length);
        return Vector3.Lerp(values[index], values[index + 1], share);
    };

    internal static (int Index, float Share) Locate(float progress, int count)
    {
        var place = Maths.Clamp01(progress) * (count - 1);
        // Needs a count of 2 or more. Of 5 values, progress 0.6 gives place 2.4: index 2, share
        // 0.4. Progress 1 is held to index 3 with share 1, so that index + 1 exists.
        var index = Math.Min((int)place, count - 2);
        return (index, place - index);
    }
}
