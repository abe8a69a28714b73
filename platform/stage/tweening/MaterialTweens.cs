using System.Numerics;

namespace Stage;

/// <summary>Tweens of a material's colours, floats and vectors; each has the material as its target.</summary>
public static class MaterialTweens
{
    /// <summary>The vector of a texture's tiling (x, y) and offset (z, w).</summary>
    public const string MainTextureScaleOffset = Material.MainTextureProperty + "_ST";

    extension(Material m)
    {
        public Tweener<Color> TweenColor(Color end, float duration) => m.TweenColor(end, Material.ColorProperty, duration);

        public Tweener<Color> TweenColor(Color end, string property, float duration) =>
            Tween.To(() => m.GetColor(property), c => m.SetColor(property, c), end, duration).SetTarget(m);

        /// <summary>Changes the alpha of the colour only.</summary>
        public Tweener<float> TweenFade(float alpha, float duration) => m.TweenFade(alpha, Material.ColorProperty, duration);

        public Tweener<float> TweenFade(float alpha, string property, float duration) =>
            Tween.To(() => m.GetColor(property).A, a => m.SetColor(property, m.GetColor(property).WithAlpha(a)), alpha, duration).SetTarget(m);

        public Tweener<float> TweenFloat(float end, string property, float duration) =>
            Tween.To(() => m.GetFloat(property), v => m.SetFloat(property, v), end, duration).SetTarget(m);

        /// <summary>Slides the texture: the offset part of its tiling-and-offset vector.</summary>
        public Tweener<Vector2> TweenOffset(Vector2 end, float duration, string property = MainTextureScaleOffset) =>
            Tween.To(() => Offset(m, property), o =>
            {
                var v = ScaleOffset(m, property);
                m.SetVector(property, new Vector4(v.X, v.Y, o.X, o.Y));
            }, end, duration).SetTarget(m);

        /// <summary>Kills the tweens whose target is this material.</summary>
        public int KillTweens(bool complete = false) => Tween.Kill(m, complete);
    }

    private static Vector2 Offset(Material m, string property)
    {
        var v = ScaleOffset(m, property);
        return new Vector2(v.Z, v.W);
    }

    // An unset tiling is one whole texture, not a zero scale.
    private static Vector4 ScaleOffset(Material m, string property) =>
        m.Vectors.TryGetValue(property, out var v) ? v : new Vector4(1f, 1f, 0f, 0f);
}
