/*
 * Checks the values and error messages of Expr.Eval. The test class is itself the scope that the
 * expressions are evaluated in: trust.ada is 3, flag a is set and puzzle p1 is solved, while other
 * names give 0 or false.
 */
namespace Zelvo.Core.Tests;

public sealed class ExprTests : Expr.IScope
{
    double Expr.IScope.Var(string name) => name == "trust.ada" ? 3 : 0;

    bool Expr.IScope.Flag(string name) => name == "a";

    bool Expr.IScope.Solved(string id) => id == "p1";

    /// <summary>
    /// An empty condition holds, division by zero gives 0, and NOT covers a whole comparison. AND
    /// binds tighter than OR. The last case adds 0 + 2 + 8 + 1 + 0: min() without arguments is 0,
    /// abs ignores its second argument, and max without parentheses is an unknown variable.
    /// </summary>
    [Theory]
    [InlineData("  ", 1)]
    [InlineData("1 + 2 * 3 - 8 / 4 / 2", 6)]
    [InlineData("(1 + .5) * -+-2", 3)]
    [InlineData("5 / 0", 0)]
    [InlineData("NOT 1 == 2", 1)]
    [InlineData("!!5", 1)]
    [InlineData("0.1 + 0.2 == 0.3", 1)]
    [InlineData("trust.ada>=3 && trust.ada != 4", 1)]
    [InlineData("flag a OR flag b AND false", 1)]
    [InlineData("! flag a || solved p2", 0)]
    [InlineData("solved p1 AND true", 1)]
    [InlineData("clamp(7, 0, 5) + clamp(-2, 0, 5)", 5)]
    [InlineData("clamp(7, 0)", 7)]
    [InlineData("min() + abs(-2, 9) + max(3, 8, 5) + min(4, 1) + max", 11)]
    public void Evaluates(string source, double value) => Assert.Equal(value, Expr.Eval(source, this));

    /// <summary>
    /// Comparisons do not chain, and the right side of an OR is parsed even when the left is
    /// already true.
    /// </summary>
    [Theory]
    [InlineData("2 > 1 > 0", "unexpected '>' in: 2 > 1 > 0")]
    [InlineData("OR 1", "expected a value, not 'OR'")]
    [InlineData("x > )", "expected a value, not ')'")]
    [InlineData("x > *", "expected a value, not '*'")]
    [InlineData("3 * )", "expected a value, not ')'")]
    [InlineData("max(1, , 2)", "expected a value, not ','")]
    [InlineData("flag )", "expected a name after flag")]
    [InlineData("solved 3", "expected a name after solved")]
    [InlineData("1 = 1", "bad character '=' in: 1 = 1")]
    [InlineData("1 OR 1 +", "unexpected end")]
    [InlineData("(1 + 2", "missing )")]
    [InlineData("max(1, 2", "missing ) after max")]
    public void Rejects(string source, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Expr.Eval(source, this)).Message);

    /// <summary>
    /// A stack overflow cannot be caught and would end the test process, so nesting must be refused
    /// with an exception. Each opener nests in a different way.
    /// </summary>
    [Theory]
    [InlineData("(")]
    [InlineData("min(")]
    [InlineData("!")]
    [InlineData("-")]
    public void A_hostile_condition_cannot_overflow_the_stack(string opener) =>
        Assert.Throws<FormatException>(() =>
            Expr.Eval(string.Concat(Enumerable.Repeat(opener, 200_000)), this)
        );
}
