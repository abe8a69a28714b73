/*
 * Evaluates formulas given as text, from parsing through to the float result, and checks the
 * postfix order produced on the way. Failures are told apart by exception type, and Assert.Throws
 * accepts only the exact type, not a derived one.
 */
using Orvane.Programming.Math;

namespace Orvane.Tests.Geometry;

public sealed class ExpressionEvaluatorTests
{
    /// <summary>
    /// Chained operators reveal the grouping: 8/2/2 is 2 from the left but would be 8 from the
    /// right, while 2^3^2 is 2^9 = 512 and not 64. Quoted text and white space add nothing.
    /// </summary>
    [Theory]
    [InlineData("2+3*4", 14f)]
    [InlineData("(2+3)*4", 20f)]
    [InlineData("8/2/2", 2f)]
    [InlineData("2^3^2", 512f)]
    [InlineData("2 ^ 0.5", 1.4142135f)]
    [InlineData("10-4-3", 3f)]
    [InlineData("\t2\n+ 3", 5f)]
    [InlineData("2*3\"a note\"", 6f)]
    public void Formulas_follow_precedence_and_associativity(string formula, float expected) =>
        Assert.Equal(expected, ExpressionEvaluator.Evaluate(formula, []), 5);

    [Fact]
    public void Variables_take_the_arguments_by_index_and_division_by_zero_is_infinite()
    {
        Assert.Equal(11f, ExpressionEvaluator.Evaluate("{0}*{1}+{2}", [2f, 5f, 1f]));
        Assert.Equal(7f, ExpressionEvaluator.Evaluate("{0}", [7f]));
        Assert.Equal(float.PositiveInfinity, ExpressionEvaluator.Evaluate("1/0", []));
    }

    /// <summary>
    /// There is no implied or lettered multiplication, and a comma is not a decimal separator.
    /// </summary>
    [Theory]
    [InlineData("2x+3", 'x')]
    [InlineData("2x3", 'x')]
    [InlineData("50%", '%')]
    [InlineData("1,5+2", ',')]
    public void A_character_outside_the_syntax_is_a_format_error_that_names_it(string formula, char culprit)
    {
        var e = Assert.Throws<FormatException>(() => ExpressionEvaluator.Evaluate(formula, []));
        Assert.Contains($"'{culprit}'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Unbalanced_parentheses_and_missing_operands_fail()
    {
        Assert.Equal("Mismatched parentheses", Assert.Throws<Exception>(() => ExpressionEvaluator.Evaluate("(1+2", [])).Message);
        Assert.Equal("Mismatched parentheses", Assert.Throws<Exception>(() => ExpressionEvaluator.Evaluate("1+2)", [])).Message);
        // A minus sign is only a binary operator, so it lacks an operand here. Quoted text alone
        // leaves no value to return.
        Assert.Throws<InvalidOperationException>(() => ExpressionEvaluator.Evaluate("-1", []));
        Assert.Throws<InvalidOperationException>(() => ExpressionEvaluator.Evaluate("\"only text\"", []));
        Assert.Throws<IndexOutOfRangeException>(() => ExpressionEvaluator.Evaluate("{3}", [1f]));
    }

    [Fact]
    public void Postfix_orders_operators_by_the_shunting_yard()
    {
        var raw = ShuntingYardAlgorithm.PostFix("1+2*3").Select(t => t.TokenType == ExpressionTokenType.Operator ? t.Operator!.Value.m_Op : t.RawValue);
        // The product binds tighter, so it is emitted before the waiting plus.
        Assert.Equal(["1", "2", "3", "*", "+"], raw);
    }
}
