/*
 * Runs the postfix tokens from ShuntingYardAlgorithm over a stack: operands are pushed, and an
 * operator replaces the top two values with its result.
 */
namespace Orvane.Programming.Math;

/// <summary>Evaluates an infix formula over single-precision numbers, {n} standing for the n-th argument.</summary>
public class ExpressionEvaluator
{
    public static float Evaluate(string formula, float[] args)
    {
        var values = new Stack<float>();
        foreach (var token in ShuntingYardAlgorithm.PostFix(formula))
        {
            switch (token.TokenType)
            {
                case ExpressionTokenType.Variable:
                    values.Push(args[token.RawValue.ToInt()]);
                    break;
                case ExpressionTokenType.Numeral:
                    values.Push(token.RawValue.ToFloat());
                    break;
                case ExpressionTokenType.Operator:
                    // The right operand was pushed last, so it comes off first: after 5 and then
                    // 3, m_Operation receives (5, 3).
                    var right = values.Pop();
                    var left = values.Pop();
                    values.Push(token.Operator!.Value.m_Operation(left, right));
                    break;
            }
        }
        return values.Pop();
    }
}
