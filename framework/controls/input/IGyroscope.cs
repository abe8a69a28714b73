using System.Numerics;

namespace Orvane.Controls;

/// <summary>The device's gyroscope, as the input sources use it.</summary>
public interface IGyroscope
{
    bool Enabled { get; set; }

    float UpdateInterval { get; set; }

    Quaternion Attitude { get; }
}
