namespace Orvane.Programming.Math;

/// <summary>An operator of the formula syntax: its text, precedence, associativity and operation.</summary>
public readonly record struct ExpressionOperator(string m_Op, int m_Precedence, ExpresionOperatorAssociativity m_Associativity, Operation m_Operation);
