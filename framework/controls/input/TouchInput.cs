/*
 * Keeps a reusable record per finger id: Initialize claims it at a press, Move follows the finger,
 * and Release hands it back.
 */
using System.Numerics;

namespace Orvane.Controls;

public abstract partial class Controllable
{
    /// <summary>What a consumer remembers of one finger: where and when it went down, and where it is now.</summary>
    public class TouchInput
    {
        public int Id;
        public Vector2 InitialPosition;
        public float InitialTimestamp;
        public Vector2 Position;
        public float Timestamp;
        public bool InputUsedSwipe;
        public bool PressOnUI;
        public bool Free = true;

        public TouchInput(int id)
        {
            Id = id;
        }

        /// <summary>
        /// Converted from Position on each read, so it follows Move without a stored copy.
        /// </summary>
        public Vector2 CmPosition => ControlManager.ScreenToCmPoint(Position);

        public void Initialize(Vector2 position, float timestamp, bool pressOnUI)
        {
            // Both positions start equal, so the distance travelled begins at zero; Move leaves
            // the initial values alone.
            InitialPosition = position;
            Position = position;
            InitialTimestamp = timestamp;
            Timestamp = timestamp;
            InputUsedSwipe = false;
            PressOnUI = pressOnUI;
            Free = false;
        }

        public void Move(Vector2 position, float timestamp)
        {
            Position = position;
            Timestamp = timestamp;
        }

        public void UseSwipe() => InputUsedSwipe = true;

        /// <summary>
        /// Only the flag changes, so the last position and times stay readable until the next
        /// Initialize.
        /// </summary>
        public void Release() => Free = true;
    }
}
