namespace Orvane.Programming.Math;

/// <summary>One token of a formula: its kind, its text, and the operator it stands for.</summary>
public readonly record struct ExpressionToken
{
    public ExpressionToken(ExpressionTokenType type)
        : this(type, "0")
    {
    }

    public ExpressionToken(ExpressionTokenType type, string value)
    {
        TokenType = type;
        RawValue = value;
    }

    public ExpressionToken(ExpressionTokenType type, ExpressionOperator op)
        : this(type, "0")
    {
        Operator = op;
    }

    public ExpressionTokenType TokenType { get; }

    public string RawValue { get; }

    public ExpressionOperator? Operator { get; }
}
