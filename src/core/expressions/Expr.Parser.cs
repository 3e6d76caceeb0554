/*
 * Evaluates one condition or effect expression directly from its tokens, building no tree. Eval
 * makes a parser for each call, asks Or for the value, and then uses Peek to reject leftover
 * tokens. Each level asks the next tighter one for its operands, from Or down to Primary, and
 * Primary comes back to Or for parentheses and function arguments. All levels share one position
 * that only moves forward, so parsing and evaluating happen in the same left-to-right pass.
 * Malformed input ends in a FormatException.
 */
using System.Globalization;

namespace Zelvo.Core;

public static partial class Expr
{
    /// <summary>Recursive descent that evaluates as it parses, loosest operator first.</summary>
    private struct Parser(string[] tokens, IScope scope)
    {
        private const double Tolerance = 1e-9;

        // Conditions arrive in downloaded episodes, and a stack overflow cannot be caught.
        private const int MaxDepth = 200;

        /// <summary>
        /// Index of the next unread token. The token array comes from a cache shared by later
        /// evaluations, so a parser moves this index and leaves the array as it is.
        /// </summary>
        private int _pos;
        private int _depth;

        public readonly string? Peek => _pos < tokens.Length ? tokens[_pos] : null;

        // No short cuts in Or and And: evaluating the right-hand side is also what parses it.
        public double Or()
        {
            // Nesting re-enters here through Group and Call, so counting here bounds the
            // recursion. The outermost call counts as 1: 199 nested parentheses pass and the 200th
            // throws. Repeated signs and NOTs are read in loops and add no depth.
            if (++_depth > MaxDepth)
                throw new FormatException("nested too deeply");
            var value = And();
            while (Take("OR") || Take("||"))
                value = Truth(value != 0 | And() != 0);
            _depth--;
            return value;
        }

        private double And()
        {
            var value = Not();
            while (Take("AND") || Take("&&"))
                value = Truth(value != 0 & Not() != 0);
            return value;
        }

        private double Not()
        {
            var negations = 0;
            while (Take("NOT") || Take("!"))
                negations++;
            var value = Cmp();
            // Without a NOT the number passes through unchanged; with one or more it becomes 0 or
            // 1. NOT NOT 5 has an even count and a nonzero value, so both sides are false, hence
            // equal, and the result is 1.
            return negations == 0 ? value : Truth(value == 0 == int.IsOddInteger(negations));
        }

        private double Cmp()
        {
            var left = Add();
            // At most one comparison is read per level: in 1 < 2 < 3 the second < stays unread and
            // is reported as unexpected. The tolerance makes 0.1 + 0.2 == 0.3 hold, but the
            // ordering operators compare exactly.
            return Take("==") ? Truth(Math.Abs(left - Add()) < Tolerance)
                : Take("!=") ? Truth(Math.Abs(left - Add()) >= Tolerance)
                : Take("<") ? Truth(left < Add())
                : Take("<=") ? Truth(left <= Add())
                : Take(">") ? Truth(left > Add())
                : Take(">=") ? Truth(left >= Add())
                : left;
        }

        private double Add()
        {
            var value = Mul();
            // Folding in a loop groups from the left: 7 - 2 - 1 is 4, not 6.
            while (Peek is "+" or "-")
                value = Next() == "+" ? value + Mul() : value - Mul();
            return value;
        }

        private double Mul()
        {
            var value = Unary();
            while (Peek is "*" or "/")
                value = Next() == "*" ? value * Unary() : Divide(value, Unary());
            return value;
        }

        private double Unary()
        {
            var sign = 1;
            while (Peek is "+" or "-")
                sign *= Next() == "-" ? -1 : 1;
            return sign * Primary();
        }

        /// <summary>
        /// The order of the cases decides meaning. The words flag, solved, true and false are
        /// matched before names, so no variable can be read under them. The function words count as
        /// functions only before a parenthesis, which the guard itself consumes; otherwise min is
        /// an ordinary variable. A token such as 1.2.3 starts like a number and fails in
        /// double.Parse.
        /// </summary>
        private double Primary() =>
            Next() switch
            {
                "(" => Group(),
                var number when StartsNumber(number) => double.Parse(number, CultureInfo.InvariantCulture),
                "flag" => Truth(scope.Flag(Name("flag"))),
                "solved" => Truth(scope.Solved(Name("solved"))),
                "true" => 1,
                "false" => 0,
                var function and ("min" or "max" or "abs" or "clamp") when Take("(") => Call(function),
                var name when IsName(name) && name is not ("OR" or "AND" or "NOT") => scope.Var(name),
                var other => throw new FormatException($"expected a value, not '{other}'"),
            };

        // An operator where a name belongs would otherwise be read as a variable worth 0.
        private string Name(string after) =>
            Next() is var name && IsName(name)
                ? name
                : throw new FormatException($"expected a name after {after}");

        private double Group()
        {
            var value = Or();
            return Take(")") ? value : throw new FormatException("missing )");
        }

        private double Call(string function)
        {
            // Returning here for empty parentheses guarantees at least one argument below, which
            // args[0], Min and Max need.
            if (Take(")"))
                return 0;
            var args = new List<double>();
            do args.Add(Or());
            while (Take(","));
            if (!Take(")"))
                throw new FormatException($"missing ) after {function}");
            // clamp(12, 0, 10) takes the smaller of 10 and 12, then the larger of 0 and 10, giving
            // 10. If the bounds cross, low wins.
            return function switch
            {
                "abs" => Math.Abs(args[0]),
                "min" => args.Min(),
                "clamp" when args is [var value, var low, var high, ..] => Math.Max(
                    low,
                    Math.Min(high, value)
                ),
                _ => args.Max(),
            };
        }

        private bool Take(string token)
        {
            if (Peek != token)
                return false;
            _pos++;
            return true;
        }

        private string Next() =>
            _pos < tokens.Length ? tokens[_pos++] : throw new FormatException("unexpected end");

        /// <summary>
        /// Dividing by 0 gives 0, so no infinity or NaN arises from a zero divisor.
        /// </summary>
        private static double Divide(double a, double b) => b == 0 ? 0 : a / b;

        private static double Truth(bool holds) => holds ? 1 : 0;
    }
}
