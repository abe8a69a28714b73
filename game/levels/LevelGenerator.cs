using Orvane.Programming.Math;
using Stage;

namespace brightfen.VLX;

/// <summary>Makes the bricks of a generated level under its root, each initialised and flipped on the level's generator.</summary>
public class LevelGenerator : Component
{
    public LevelBrick SpawnLevelBrick(ObjectTemplate template, LehmerRandom random)
    {
        var brick = template.Instantiate(Transform).GetComponent<LevelBrick>()
            ?? throw new InvalidOperationException("The brick template " + template.Name + " has no LevelBrick on its root");
        brick.Initialization(random);
        brick.Flip(random);
        return brick;
    }
}
