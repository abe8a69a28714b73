namespace Stage;

/// <summary>Tweens of a material's colours; each has the material as its target.</summary>
public static class MaterialTweens
{
    extension(Material m)
    {
        public Tweener<Color> TweenColor(Color end, string property, float duration) =>
            Tween.To(() => m.GetColor(property), c => m.SetColor(property, c), end, duration).SetTarget(m);
    }
}
