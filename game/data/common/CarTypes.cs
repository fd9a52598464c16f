namespace App;

/// <summary>Which wheels the motor turns.</summary>
public enum CarDriveType { FrontWheelDrive, RearWheelDrive, FourWheelDrive }

/// <summary>The unit of a car's top speed.</summary>
public enum SpeedType { MPH, KPH }
