using System.Numerics;
using Stage;

namespace brightfen.VLX;

/// <summary>A clamp zone of the track: it changes or resets the player's sideways range and refreshes the character's look.</summary>
public class ChangeClampedValue : Component, ITriggerHandler
{
    public bool m_ResetClampValue;
    public Vector2 m_NewClampedPosition;
    public float m_ClampedDuration;
    public bool m_SetCameraClamping;
    public bool m_CameraClampingValue = true;

    public void OnTriggerEnter(Collider other)
    {
        var movement = other.GetComponent<MoveLeftRight>();
        if (movement is null)
        {
            return;
        }
        if (m_ResetClampValue)
        {
            movement.ResetClamp(m_ClampedDuration);
        }
        else
        {
            movement.SetClampValue(m_NewClampedPosition, m_ClampedDuration);
        }
        EquipmentManager.Instance?.ChangeEquipment(false);
        if (m_SetCameraClamping)
        {
            CameraManager.Instance?.SetClamp(m_CameraClampingValue);
        }
    }
}
