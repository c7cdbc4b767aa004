using Harklet.Tests.Faults;

// The test runner never comes here. Tests that must kill a process start this assembly as one, by Child.Command.
if (args is [CrashTests.Command, var folder])
    CrashTests.SaveUntilKilled(folder);
else if (args is [KillTests.Command, var dataFolder, var seed])
    KillTests.ScreenUntilKilled(dataFolder, int.Parse(seed, System.Globalization.CultureInfo.InvariantCulture));
else if (args is [FullDiskTests.Command, var smallDisk])
    FullDiskTests.ScreenOnSmallDisk(smallDisk);
