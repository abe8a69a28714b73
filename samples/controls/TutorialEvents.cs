namespace Orvane.Demos;

/// <summary>The demonstration's tutorial steps, launched and finished by name.</summary>
public enum TutorialEvents
{
    None = 0,
    Step1 = 1,
    Step2 = 2,
    Step3 = 3,
}
