namespace Engine;

/// <summary>Tweens of a bare value, handed to a setter. They have no target unless given one with <c>For</c>.</summary>
public static class PlainTweens
{
    extension(Tween)
    {
        public static ValueTween Float(float from, float to, float seconds, Action<float> set) =>
            Tween.Float(() => from, to, seconds, set);

        /// <summary>Starts from whatever <paramref name="from"/> gives once the tween begins.</summary>
        public static ValueTween Float(Func<float> from, float to, float seconds, Action<float> set) =>
            new PropertyTween<Action<float>>(set, new(to), seconds, _ => new(from()), static (set, v) => set(v.X));

        /// <summary>Rounds to the nearest whole number.</summary>
        public static ValueTween Int(int from, int to, float seconds, Action<int> set) =>
            Tween.Float(0, 1, seconds, share => set((int)Math.Round(double.Lerp(from, to, share))));

        public static ValueTween Vector(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
            new PropertyTween<Action<Vector2>>(
                set, to.AsVector4(), seconds, _ => from.AsVector4(), static (set, v) => set(v.AsVector2()));

        public static ValueTween Vector(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
            new PropertyTween<Action<Vector3>>(
                set, to.AsVector4(), seconds, _ => from.AsVector4(), static (set, v) => set(v.AsVector3()));

        public static ValueTween Color(Color from, Color to, float seconds, Action<Color> set) =>
            new PropertyTween<Action<Color>>(
                set, to.ToVector4(), seconds, _ => from.ToVector4(), static (set, v) => set(Engine.Color.FromVector4(v)));
    }
}
