namespace Orvane.GameTemplate;

/// <summary>The states a level-based game moves through; the template gives meaning to the first four and SETTINGS.</summary>
public enum State
{
    MENU = 0,
    INGAME = 1,
    WIN = 2,
    LOSE = 3,
    UNLOCK = 4,
    SKIN = 5,
    SETTINGS = 6,
    CHEST_ROOM = 7,
    MEMORY_META = 8,
    MYSTERY_BOX = 9,
}
