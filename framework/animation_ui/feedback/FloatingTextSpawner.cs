/*
 * Takes a FloatingText from a pool, tints it if asked, and floats it from this object with
 * FreeText as its end callback. When stacking is off and a text is busy, Spawn only queues the
 * request. FreeText returns the finished text and spawns the oldest request waiting, so each
 * finish moves the queue on by one.
 */
using System.Numerics;
using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Floats pooled texts away from its object, one at a time in call order unless stacking is allowed.</summary>
public class FloatingTextSpawner : Component
{
    public ObjectTemplate? m_TextTemplate;
    public int m_PoolCount = 5;
    public bool m_AllowStack;
    public float m_Duration = 1f;
    public float m_XTranslation;
    public float m_YTranslation = 100f;
    public Vector2 m_PositionRandomness;
    public Vector2 m_TranslationRandomness;
    public Curve m_AlphaCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public Curve m_ScaleCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public Curve m_XCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve m_YCurve = Curve.Linear(0f, 0f, 1f, 1f);

    private ObjectPool? m_Pool;
    private Queue<FloatingTextData> m_TextWaitingRoom = new();

    public void Spawn(string text) => Spawn(text, null);

    public void Spawn(string text, Color? color)
    {
        var pool = Pool();
        if (!m_AllowStack && pool.BusyCount > 0)
        {
            m_TextWaitingRoom.Enqueue(new FloatingTextData(text, color));
            return;
        }
        var floating = pool.PoolTake().GetComponent<FloatingText>()
            ?? throw new InvalidOperationException($"The floating text template of {Owner.Path} has no floating text");
        if (color is { } c)
        {
            floating.SetColor(c);
        }
        // Spreads the translation evenly around its base: 100 with a randomness of 40 gives 80 to
        // 120.
        var x = m_XTranslation + ((RandomSource.Value - 0.5f) * m_TranslationRandomness.X);
        var y = m_YTranslation + ((RandomSource.Value - 0.5f) * m_TranslationRandomness.Y);
        floating.Float(Transform, m_PositionRandomness, text, m_Duration, x, y, m_AlphaCurve, m_ScaleCurve, m_XCurve, m_YCurve, FreeText);
    }

    public void FreeText(FloatingText t)
    {
        // The return has to come before the next Spawn: while this text still counted as busy, the
        // request just dequeued would go to the back of the queue.
        Pool().PoolReturn(t.Owner);
        if (m_TextWaitingRoom.TryDequeue(out var next))
        {
            Spawn(next.Text, next.Color);
        }
    }

    public void Clear()
    {
        // Waiting requests are dropped too, since they are drawn only when a text finishes.
        m_TextWaitingRoom.Clear();
        Pool().Clear();
    }

    protected override void OnCreated()
    {
        m_TextWaitingRoom = new Queue<FloatingTextData>();
        Pool();
    }

    private ObjectPool Pool()
    {
        // Built by whichever caller comes first; template and count are read only then, so
        // changing them later does not alter the pool.
        if (m_Pool is null)
        {
            m_Pool = AddComponent<ObjectPool>();
            if (m_TextTemplate is not null)
            {
                m_Pool.SetPoolData(m_TextTemplate, m_PoolCount);
            }
        }
        return m_Pool;
    }
}
