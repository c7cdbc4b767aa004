using Harklet.Tests.Core;

// The test runner never comes here. Tests that must kill a process start this assembly as one.
if (args is [CrashTests.Command, var folder])
    CrashTests.SaveUntilKilled(folder);
