using System.Linq.Expressions;
using System.Reflection;
using Zelvo.Core.Helpers;

namespace Zelvo.Core.Api.Common;

/// <summary>
/// Member paths: a member access written in code becomes a dotted text such as "data.teamInfo.Team", and such a text
/// reads the value back from a record (fields before properties, public or not, exact names).
/// </summary>
public static class ExpressionOperator
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static string GetFieldPath<T, TResult>(T record, Expression<Func<T, TResult>> access) => GetPropertyPath(access);

    public static string GetPropertyPath(Expression expression)
    {
        var path = "";
        for (var member = GetMemberExpression(expression); member != null; member = GetMemberExpression(member.Expression))
            path = path.Length == 0 ? member.Member.Name : member.Member.Name + "." + path;
        return path;
    }

    public static MemberExpression? GetMemberExpression(Expression? expression) => expression switch
    {
        MemberExpression m => m,
        LambdaExpression { Body: MemberExpression m } => m,
        LambdaExpression { Body: UnaryExpression { NodeType: ExpressionType.Convert or ExpressionType.ConvertChecked, Operand: MemberExpression m } } => m,
        _ => null,
    };

    public static object? GetPropertyValue(object? record, string? path)
    {
        if (record == null || string.IsNullOrWhiteSpace(path))
            return null;
        var current = record;
        foreach (var part in path.Split('.'))
        {
            if (current == null)
                return null;
            var type = current.GetType();
            var field = FindField(type, part);
            if (field != null)
            {
                current = field.GetValue(current);
                continue;
            }

            var property = FindProperty(type, part);
            if (property == null)
            {
                Log.Error("[GetPropertyValue] '" + part + "' not found on type '" + type.FullName + "'");
                return null;
            }

            current = property.GetValue(current);
        }

        return current;
    }

    // Private members of base classes are only visible on the class that declares them.
    private static FieldInfo? FindField(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            var f = type.GetField(name, Members | BindingFlags.DeclaredOnly);
            if (f != null)
                return f;
        }

        return null;
    }

    private static PropertyInfo? FindProperty(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            var p = type.GetProperty(name, Members | BindingFlags.DeclaredOnly);
            if (p != null && p.GetIndexParameters().Length == 0)
                return p;
        }

        return null;
    }
}
