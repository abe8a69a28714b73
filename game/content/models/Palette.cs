/*
 * Holds the shared colours that the model builders pass to each solid they add. Every entry is
 * parsed from its hex text once, when the class is first initialised, and is read-only afterwards.
 * No entry refers to another, so their order is free, but equal values are separate copies that
 * must be edited separately. Builders make lighter or darker shades by multiplying an entry, so
 * changing one also shifts the shades derived from it.
 */
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The named colours of the game's art: the scenery and interface set first, then cast, cart and food.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#6EC6FF");
    public static readonly Color SkyHorizon = Color.FromHex("#DFF4FF");
    /// <summary>
    /// Seed repeats this value, so a change here leaves the seeds as they were.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#2B2350");
    public static readonly Color FloorLight = Color.FromHex("#FFF4DE");
    public static readonly Color FloorDark = Color.FromHex("#FBE6C4");
    public static readonly Color Good = Color.FromHex("#4CD964");
    public static readonly Color ShelfTeal = Color.FromHex("#3FC1C9");
    /// <summary>
    /// Used far beyond shelves: laces, pearls, the stall's poles and every second awning stripe
    /// take it, so tinting it alters them all.
    /// </summary>
    public static readonly Color ShelfWhite = Color.FromHex("#FFFFFF");
    public static readonly Color Bad = Color.FromHex("#8E44AD");
    /// <summary>
    /// Not only a warning colour: the crown's lining and the guitar's body use it too.
    /// </summary>
    public static readonly Color BadRed = Color.FromHex("#E74C3C");
    /// <summary>
    /// GownPink has the same value but is set on its own; the sneaker's sole rim follows this one
    /// and the handbag follows the other.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#FF5C8A");
    /// <summary>
    /// The trophy uses this both plain and at 1.1 times for its emblem, and the handbag's handle
    /// takes 0.9 times, so those contrasts move with it.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    // The shopper.
    public static readonly Color Skin = Color.FromHex("#FFCBA4");
    public static readonly Color Cheek = Color.FromHex("#FF9AA8");
    public static readonly Color LipPink = Color.FromHex("#D9486E");
    public static readonly Color HairBrown = Color.FromHex("#7A4A2A");
    public static readonly Color HairAuburn = Color.FromHex("#C0562F");
    public static readonly Color RagGrey = Color.FromHex("#9A9A9E");
    public static readonly Color RagDark = Color.FromHex("#6E6D74");
    public static readonly Color RagPatch = Color.FromHex("#B5A58E");
    public static readonly Color ShirtMustard = Color.FromHex("#D9B44A");
    public static readonly Color JeansFaded = Color.FromHex("#7D98B8");
    public static readonly Color Denim = Color.FromHex("#3E6DB5");
    public static readonly Color Cream = Color.FromHex("#FFF6E8");
    /// <summary>
    /// The sneaker's upper and toe use it plain and its heel at 0.8 times, so the heel stays the
    /// darker part.
    /// </summary>
    public static readonly Color Sporty = Color.FromHex("#22B8F0");
    public static readonly Color GownPink = Color.FromHex("#FF5C8A");
    public static readonly Color GownLight = Color.FromHex("#FFB3C9");
    /// <summary>
    /// Equal to ShelfTeal but independent of it. The crown alternates it with AppleRed over five
    /// jewels, giving three of this and two red, plus the large front one.
    /// </summary>
    public static readonly Color Jewel = Color.FromHex("#3FC1C9");

    // The cart.
    public static readonly Color Bronze = Color.FromHex("#D08A4E");
    public static readonly Color Silver = Color.FromHex("#CBD6E2");
    public static readonly Color Tyre = Color.FromHex("#3A3358");

    // Food and drink.
    public static readonly Color AppleRed = Color.FromHex("#F03B3B");
    /// <summary>
    /// Serves as the wood colour as well: plain for the guitar's neck, 1.3 times for the trophy's
    /// upper step, 1.6 for the market counter and 1.9 for its crates.
    /// </summary>
    public static readonly Color Stem = Color.FromHex("#7B4A22");
    public static readonly Color Leaf = Color.FromHex("#3DBE4E");
    public static readonly Color LeafDark = Color.FromHex("#23923A");
    public static readonly Color CarrotOrange = Color.FromHex("#FF8A1E");
    public static readonly Color BroccoliStalk = Color.FromHex("#9BDB6A");
    public static readonly Color MelonRed = Color.FromHex("#FF4F5E");
    public static readonly Color MelonRind = Color.FromHex("#1FA34A");
    public static readonly Color MelonPith = Color.FromHex("#F2FFE6");
    public static readonly Color Seed = Color.FromHex("#2B2350");
    public static readonly Color BananaYellow = Color.FromHex("#FFE04A");
    public static readonly Color MilkBlue = Color.FromHex("#3D8BFF");
    public static readonly Color BeerAmber = Color.FromHex("#F2A516");
    public static readonly Color Foam = Color.FromHex("#FFFDF4");
    public static readonly Color Glass = Color.FromHex("#DDF3FF");
    public static readonly Color WineBottle = Color.FromHex("#5B1F48");
    public static readonly Color WineRed = Color.FromHex("#9E1840");
    public static readonly Color Bun = Color.FromHex("#F2A94A");
    public static readonly Color Patty = Color.FromHex("#6B3A22");
    public static readonly Color Cheese = Color.FromHex("#FFD23A");
    public static readonly Color Dough = Color.FromHex("#E7A55A");
    public static readonly Color Icing = Color.FromHex("#FF7EB6");
    public static readonly Color Fry = Color.FromHex("#FFD54A");
}
