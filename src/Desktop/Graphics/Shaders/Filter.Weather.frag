in vec2 vUv;

uniform sampler2D MainTexture;
uniform vec4 _Weather;     // x: 1 heavy rain, 2 snow, 3 blizzard; y: how far off it is

out vec4 result;

vec2 scatter(vec2 cell)
{
    return fract(sin(vec2(dot(cell, vec2(12.99, 78.23)), dot(cell, vec2(39.35, 11.14)))) * 43758.5);
}

// One sheet of drops or flakes, one to a cell, that slides by at a speed.
float sheet(vec2 place, vec2 cells, vec2 speed, vec2 size)
{
    vec2 at = (place + mod(Eye.w, 100.0) * speed) * cells;
    vec2 luck = scatter(mod(floor(at), 64.0));
    return smoothstep(1.0, 0.4, length((fract(at) - mix(size, 1.0 - size, luck)) / size)) * (0.4 + 0.6 * luck.x);
}

void main()
{
    vec3 colour = texture(MainTexture, vUv).rgb;
    vec2 place = (vUv - 0.5) * vec2(1.78, 1.0) * (1.0 + _Weather.y);
    bool rain = _Weather.x < 1.5, blizzard = _Weather.x > 2.5;
    place.x += place.y * (rain ? 0.14 : 0.0);
    vec2 cells = rain ? vec2(34, 2.5) : blizzard ? vec2(7, 16) : vec2(6);
    vec2 speed = rain ? vec2(0, 2.6) : blizzard ? vec2(1.5, 0.5) : vec2(0.04, 0.2);
    vec2 size = rain ? vec2(0.06, 0.36) : blizzard ? vec2(0.16, 0.1) : vec2(0.085);
    float cover = sheet(place, cells, speed, size) + 0.7 * sheet(place + 3.7, cells * 1.9, speed * 0.65, size);
    colour = mix(colour, rain ? vec3(0.62, 0.68, 0.76) : vec3(0.94, 0.96, 1.0), blizzard ? 0.38 : rain ? 0.2 : 0.05);
    result = vec4(mix(colour, vec3(1), min(cover, 1.0) * (rain ? 0.45 : 0.95)), 1);
}
