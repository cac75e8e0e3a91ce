global using Xunit;
global using static Zelvo.Shaping.Tests.CodeUnits;
