using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.GameTemplate.Snippets;

/// <summary>The reference game's hand-made levels, in play order.</summary>
public class Library : SingletonMonoBehaviour<Library>
{
    public ObjectTemplate[] m_Levels = [];
}
