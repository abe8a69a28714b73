using Orvane.Audio;

namespace brightfen.VLX;

/// <summary>The game's sound events; the audio manager takes the value names as event names.</summary>
[AudioEnum]
public enum AudioEvents
{
    None = 0,
    Bonus = 1,
    Malus = 2,
    Win = 3,
    Lose = 4,
    Coin_Spawn = 5,
    Coin_Reach = 6,
    DoorOpen = 7,
    Button_Open = 8,
    Button_Back = 9,
    Scan = 10,
    Guarde_NO = 11,
    ShoppingCart_Scan = 12,
    Checkout_Money = 13,
    Multiplicator_Validation = 14,
    ObjectiveUnlock_1 = 15,
    ObjectiveUnlock_2 = 16,
}
