using Orvane.Controls;

namespace Orvane.Demos;

/// <summary>A demonstration step that is never already done and may always start.</summary>
public class Step3 : StepParameters
{
    public override bool ConditionToValidate() => false;

    public override bool ConditionToLaunch() => true;
}
