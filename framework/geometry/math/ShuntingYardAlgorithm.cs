/*
 * Turns an infix formula into a queue of tokens that can be evaluated from front to back with a
 * single stack of values. PostFix has Tokenize read the text in one pass, then reorders the tokens
 * with an operator stack, so 1+2*3 comes out as 1 2 3 * +. Precedence, associativity and the
 * function to apply come from the m_Tokens table, whose entries are attached to the operator
 * tokens. Nothing is computed while ordering, and the working state is local to each call.
 */
using System.Text;

namespace Orvane.Programming.Math;

/// <summary>Turns a formula into tokens and orders them in postfix by the shunting-yard algorithm.</summary>
public static class ShuntingYardAlgorithm
{
    /// <summary>
    /// Appended to the text so that a number at its very end still meets a non-digit and is turned
    /// into a token.
    /// </summary>
    private const char EndMarker = (char)181;

    /// <summary>
    /// A higher precedence binds tighter. Tokenize looks up one character at a time, so a key of
    /// two or more characters would never match.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ExpressionOperator> m_Tokens = new Dictionary<string, ExpressionOperator>
    {
        ["^"] = new("^", 4, ExpresionOperatorAssociativity.Right, Power),
        ["*"] = new("*", 3, ExpresionOperatorAssociativity.Left, Multiply),
        ["/"] = new("/", 3, ExpresionOperatorAssociativity.Left, Divide),
        ["+"] = new("+", 2, ExpresionOperatorAssociativity.Left, Add),
        ["-"] = new("-", 2, ExpresionOperatorAssociativity.Left, Substract),
    };

    public static float Add(float f1, float f2) => f1 + f2;

    public static float Substract(float f1, float f2) => f1 - f2;

    public static float Multiply(float f1, float f2) => f1 * f2;

    /// <summary>
    /// A zero divisor gives an infinity, or NaN for 0/0, and no exception.
    /// </summary>
    public static float Divide(float f1, float f2) => f1 / f2;

    /// <summary>
    /// A negative base with a fractional exponent gives NaN.
    /// </summary>
    public static float Power(float f1, float f2) => MathF.Pow(f1, f2);

    /// <summary>
    /// The formula's tokens. Spaces are dropped and other white space is skipped; outside quotes any character
    /// that is not a digit, a point, an operator, a parenthesis, a brace or a quote is a format error.
    /// </summary>
    /// <exception cref="FormatException">The formula holds a character of no meaning.</exception>
    public static List<ExpressionToken> Tokenize(string formula)
    {
        var tokens = new List<ExpressionToken>();
        var number = new StringBuilder();
        var inQuotes = false;
        var inBraces = false;
        var text = formula.Replace(" ", string.Empty, StringComparison.Ordinal) + EndMarker;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!inQuotes && (char.IsAsciiDigit(c) || c == '.'))
            {
                number.Append(c);
                continue;
            }
            // Runs before the switch, so the closing brace of {12} flushes 12 while inBraces is
            // still set and it becomes a Variable; in 12+3 the plus flushes 12 as a Numeral.
            if (number.Length > 0)
            {
                tokens.Add(new ExpressionToken(inBraces ? ExpressionTokenType.Variable : ExpressionTokenType.Numeral, number.ToString()));
                number.Clear();
            }
            switch (c)
            {
                case '"':
                    if (inQuotes)
                    {
                        // The token records only that a quoted text ended here; the text itself is
                        // not kept.
                        tokens.Add(new ExpressionToken(ExpressionTokenType.String, string.Empty));
                    }
                    inQuotes = !inQuotes;
                    break;
                case '(':
                    tokens.Add(new ExpressionToken(ExpressionTokenType.OpenParentheses));
                    break;
                case ')':
                    tokens.Add(new ExpressionToken(ExpressionTokenType.CloseParentheses));
                    break;
                case '{':
                    inBraces = true;
                    break;
                case '}':
                    inBraces = false;
                    break;
                // The guard accepts the marker in the last place alone; the same character typed
                // earlier, outside quotes, goes to the default case and is rejected.
                case EndMarker when i == text.Length - 1:
                    break;
                default:
                    if (m_Tokens.TryGetValue(c.ToString(), out var op))
                    {
                        tokens.Add(new ExpressionToken(ExpressionTokenType.Operator, op));
                    }
                    else if (!inQuotes && !char.IsWhiteSpace(c))
                    {
                        throw new FormatException($"The formula \"{formula}\" has the character '{c}' at position {i + 1}, which is neither a number, an operator, a parenthesis nor a {{variable}}");
                    }
                    break;
            }
        }
        return tokens;
    }

    /// <summary>The formula's tokens in postfix order; texts in quotes are dropped.</summary>
    /// <exception cref="Exception">"Mismatched parentheses".</exception>
    public static Queue<ExpressionToken> PostFix(string formula)
    {
        var output = new Queue<ExpressionToken>();
        var stack = new Stack<ExpressionToken>();
        foreach (var token in Tokenize(formula))
        {
            switch (token.TokenType)
            {
                case ExpressionTokenType.Variable:
                case ExpressionTokenType.Numeral:
                    output.Enqueue(token);
                    break;
                case ExpressionTokenType.Operator:
                    var o = token.Operator!.Value;
                    // An open parenthesis on top ends the loop, so operators waiting outside a
                    // group are not drawn into it.
                    while (stack.Count > 0 && stack.Peek().TokenType == ExpressionTokenType.Operator)
                    {
                        var t = stack.Peek().Operator!.Value;
                        // On equal precedence a left-associative operator lets the stacked one go
                        // first, so 8-3-2 becomes 8 3 - 2 -. A right-associative one does not, so
                        // 2^3^2 becomes 2 3 2 ^ ^.
                        var yields = o.m_Associativity == ExpresionOperatorAssociativity.Left
                            ? o.m_Precedence <= t.m_Precedence
                            : o.m_Precedence < t.m_Precedence;
                        if (!yields)
                        {
                            break;
                        }
                        output.Enqueue(stack.Pop());
                    }
                    stack.Push(token);
                    break;
                case ExpressionTokenType.OpenParentheses:
                    stack.Push(token);
                    break;
                case ExpressionTokenType.CloseParentheses:
                    // Moves the group's operators to the output down to its open parenthesis,
                    // which is dropped. An empty stack means that parenthesis never came, as in
                    // 1+2).
                    while (true)
                    {
                        if (stack.Count == 0)
                        {
                            throw new Exception("Mismatched parentheses");
                        }
                        if (stack.Peek().TokenType == ExpressionTokenType.OpenParentheses)
                        {
                            stack.Pop();
                            break;
                        }
                        output.Enqueue(stack.Pop());
                    }
                    break;
            }
        }
        // The operators left over follow from the top down; an open parenthesis still here was
        // never closed, as in (1+2.
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.TokenType is ExpressionTokenType.OpenParentheses or ExpressionTokenType.CloseParentheses)
            {
                throw new Exception("Mismatched parentheses");
            }
            output.Enqueue(t);
        }
        return output;
    }
}
