namespace Stage;

/// <summary>A component beside a toggle that shows whether it is on, as a switch's sliding knob does.</summary>
public interface IToggleLook
{
    void Show(bool isOn, bool instant);
}
